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
}
