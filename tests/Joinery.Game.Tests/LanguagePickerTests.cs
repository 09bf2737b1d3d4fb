namespace Joinery.Game.Tests;

public sealed class LanguagePickerTests
{
    [Fact]
    public void Tapping_a_language_changes_the_texts_on_screen_and_closes_the_picker()
    {
        using var host = new HeadlessHost();
        Assets.Substitute("Languages/hi", """{"yes": "हाँ"}""");
        JoineryGame.Boot(host.App, new BootOptions { LoadsFirstScene = false });
        var label = Scenes.Root.AddText("yes", Theme.Line, 200, 80);

        LanguageDialog.ShowDialog();
        host.Run(0.6);
        var rows = Scenes.FindAll<LanguageCell>();
        Assert.Equal(LanguageManager.Instance.ConfigLanguage, rows.Select(row => row.languageName));

        host.Tap(rows[^1].Node);
        host.Run(0.4);
        Assert.Equal("हाँ", label.Text);
        Assert.Null(Scenes.Find<LanguageDialog>());
    }
}
