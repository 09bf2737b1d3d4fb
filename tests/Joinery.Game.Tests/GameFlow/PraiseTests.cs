/*
 * Enters the endless game in four languages and asks the hud for the combo label of two to five
 * cleared lines. For each it checks the ribbon's sprite, the translated word and that the word
 * fits.
 */
namespace Joinery.Game.Tests;

public sealed class PraiseTests
{
    /// <summary>The praise ribbons are plain bands, so a clear of several lines must write its word of praise on.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("hi")]
    [InlineData("jp")]
    public void A_clear_of_several_lines_is_praised_in_words_on_a_ribbon_of_its_colour(string language)
    {
        using var player = TestLevels.Boot(reached: 3, prepare: () =>
        {
            EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
            EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
            LanguageManager.Instance.SelectLang(language);
        });
        player.EnterEndless();

        (int Lines, string Ribbon, string Key)[] cases =
            [(2, "Ui/ribbon_green", "combo_good"), (3, "Ui/ribbon_purple", "combo_cool"), (4, "Ui/ribbon_gold", "combo_great"), (5, "Ui/ribbon_gold", "combo_great")];
        // Four and five lines share the gold ribbon and the same word.
        foreach (var (lines, ribbon, key) in cases)
        {
            var combo = player.Read(() =>
            {
                var board = BoardZone.Instance!.Node;
                MainGameController.Instance!.mainGameUIController.CreatComboLabel(board, Vector2.Zero, lines);
                // The new label is the board's last child, so it is fetched in the same step that
                // creates it, before anything else can be added.
                return board.Children[^1];
            });
            player.Run(0.7);
            player.Do(() =>
            {
                var words = combo.Find("Words")!.Get<Label>()!;
                Assert.Equal(ribbon, combo.Get<Image>()!.Sprite!.Name);
                Assert.NotEmpty(words.Text);
                Assert.Equal(LanguageManager.Instance.Get(key), words.Text);
                Assert.True(words.Node.IsLive);
                // A fitted size equal to the set size means that the word did not have to shrink
                // to fit the ribbon.
                Assert.Equal((false, words.FontSize), (words.Overflows, words.FittedFontSize));
            });
        }
    }
}
