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

    /// <summary>
    /// Every text of the home page reads, right after a change of language, as it does on a home page that was set up in
    /// that language from the start.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_text_of_the_home_page_follows_a_change_of_language_at_once(int mapType)
    {
        Dictionary<string, string> french;
        using (var player = TestLevels.Boot(reached: 12, prepare: () =>
        {
            KVStorage.SetInt("test_map_mode", mapType);
            LanguageManager.Instance.SelectLang("fr");
        }))
        {
            french = HomeTexts(player);
        }

        using var switched = TestLevels.Boot(reached: 12, prepare: () => KVStorage.SetInt("test_map_mode", mapType));
        var english = HomeTexts(switched);
        switched.Do(() => LanguageManager.Instance.SelectLang("fr"));
        switched.Run(0.1);

        Assert.Equal(french, HomeTexts(switched));
        Assert.NotEqual(english["Side/DailyHomeEntry"], french["Side/DailyHomeEntry"]);
    }

    /// <summary>The texts of the home page, each under the names of the nodes that lead to it from the page.</summary>
    private static Dictionary<string, string> HomeTexts(Player player) => player.Read(() =>
    {
        var home = Scenes.Find<HomePage>()!.Node;
        Dictionary<string, string> texts = [];
        foreach (var label in home.GetAllInChildren<Label>().Where(label => label.Node.IsLive))
        {
            List<string> path = [];
            for (var node = label.Node; node != home && node is not null; node = node.Parent)
                path.Add(node.Name);
            path.Reverse();
            string key = string.Join('/', path.Take(2));
            while (!texts.TryAdd(key, label.Text))
                key += "+";
        }

        return texts;
    });
}
