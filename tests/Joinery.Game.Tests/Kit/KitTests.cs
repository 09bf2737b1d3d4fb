namespace Joinery.Game.Tests;

public sealed class KitTests : ScriptedGame
{
    [Fact]
    public void A_toggle_reports_the_players_clicks_but_not_the_codes_changes()
    {
        List<bool> heard = [];
        var toggle = Scenes.Root.AddToggle();
        toggle.Changed += heard.Add;

        toggle.IsOn = true;
        game.Tap(toggle.Node);
        game.Tap(toggle.Node);

        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_long_caption_shrinks_to_stay_clear_of_the_price()
    {
        var button = Scenes.Root.AddPriceButton("ok", 100, Hue.Green);
        button.Caption.Text = "WEITERSPIELEN";

        Assert.False(button.Caption.Overflows);
        Assert.False(button.Caption.Node.CanvasRect.Overlaps(button.Face.Find("coin")!.CanvasRect));
    }

    [Fact]
    public void A_tag_widens_for_a_longer_word_rather_than_shrinking_it()
    {
        var english = Scenes.Root.AddTag("ad_label", Hue.Gold, 140);
        Assets.Substitute("Languages/de", """{"ad_label": "WERBUNG"}""");
        LanguageManager.Instance.SelectLang("de");
        var german = Scenes.Root.AddTag("ad_label", Hue.Gold, 140);
        game.Step();

        Assert.Equal(140, english.Size.X);
        var word = german.Find("Text")!.Get<Label>()!;
        Assert.Equal(("WERBUNG", word.FontSize), (word.Text, word.FittedFontSize));
        Assert.InRange(german.Size.X, 141, 260);
    }
}
