/*
 * Opens the choice between local and cloud progress in eleven languages and checks on both cards
 * that the word keeps its full font size and ends at least 8 units before the number.
 */
namespace Joinery.Game.Tests;

public sealed class CloudChoiceLayoutTests : ScriptedGame
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("pt")]
    [InlineData("ru")]
    [InlineData("de")]
    [InlineData("kr")]
    [InlineData("tw")]
    [InlineData("zh")]
    [InlineData("jp")]
    [InlineData("hi")]
    public void The_word_level_stands_clear_of_the_highest_level_on_either_card(string language)
    {
        LanguageManager.Instance.SelectLang(language);
        UserData.Instance.ForceSetCurrentLevel(1650);
        SelectCloudDataDialog.ShowDialog(new SelectCloudDataDialogContext { level = 1650, coins = 18500 });
        game.Run(1);
        var dialog = Scenes.Find<SelectCloudDataDialog>()!;

        foreach (var side in new[] { dialog.local, dialog.cloud })
        {
            var word = side.Level.Node.Parent!.Children.Select(child => child.Get<Label>()).First(label => label != side.Level)!;
            Assert.Equal(word.FontSize, word.FittedFontSize);
            var wordEnd = word.Node.CanvasRect.Min.X + word.PreferredSize.X;
            // Measures the number back from its right edge by its text width, because the label's
            // rectangle may be wider than its text.
            var numberStart = side.Level.Node.CanvasRect.Max.X - side.Level.PreferredSize.X;
            Assert.InRange(numberStart - wordEnd, 8, float.MaxValue);
        }
    }
}
