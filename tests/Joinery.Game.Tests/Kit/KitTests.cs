/*
 * Checks the shared interface parts: toggles, price buttons, tags and captions that are sized as a
 * group. Each test adds the part straight to the scene root, changes its state or text, and
 * compares sizes or events. Text is fitted during a frame, so tests that change a tag or a group
 * step the game before they measure.
 */
namespace Joinery.Game.Tests;

public sealed class KitTests : ScriptedGame
{
    [Fact]
    public void A_toggle_reports_the_players_clicks_but_not_the_codes_changes()
    {
        List<bool> heard = [];
        var toggle = Scenes.Root.AddToggle();
        toggle.Changed += heard.Add;

        // Set by code, so nothing is heard. The toggle is now on, and the two taps turn it off and
        // on again, which gives false and then true.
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
        // The tag made before this line has the English word and the one after it the German, both
        // asked for at a width of 140.
        LanguageManager.Instance.SelectLang("de");
        var german = Scenes.Root.AddTag("ad_label", Hue.Gold, 140);
        game.Step();

        Assert.Equal(140, english.Size.X);
        var word = german.Find("Text")!.Get<Label>()!;
        // A fitted size equal to the font size means that the word was not shrunk; the extra room
        // came from the tag's width.
        Assert.Equal(("WERBUNG", word.FontSize), (word.Text, word.FittedFontSize));
        Assert.InRange(german.Size.X, 141, 260);
    }

    [Fact]
    public void A_word_that_the_code_puts_on_a_tag_widens_it_too()
    {
        // Made without a key, so its word comes only from SetTagText, and the width has to follow
        // that call.
        var tag = Scenes.Root.AddTag(null, Hue.Red, 260, 62);
        tag.SetTagText("Выгоднее всего, точно");
        game.Step();

        var word = tag.Find("Text")!.Get<Label>()!;
        Assert.Equal(word.FontSize, word.FittedFontSize);
        Assert.True(tag.Size.X > 260);
    }

    /// <summary>
    /// The main button has a larger font than the other three, so the group shares a ratio and not
    /// a size. If the long word takes the three from 50 to 40, for example, a main caption of 70
    /// goes to 70 * 40 / 50 = 56.
    /// </summary>
    [Fact]
    public void Captions_of_one_group_shrink_together_and_grow_back_when_the_long_word_goes()
    {
        var grid = Scenes.Root.Child("Grid");
        var buttons = new[] { "RATE", "SHARE", "GIFT" }.Select(word => Caption(grid.AddButton(null, Hue.Blue, 400, 110, "Icons/star"), word)).ToArray();
        var main = Caption(grid.AddButton(null, Hue.Green, 400, 152), "PLAY");
        grid.ShareCaptionSize([.. buttons, main]);
        game.Step();
        var (full, mainFull) = (buttons[0].Caption.FontSize, main.Caption.FontSize);

        buttons[1].Caption.Text = "ПОДЕЛИТЬСЯ ЕЩЁ";
        game.Step();
        var shrunk = buttons.Select(button => button.Caption.FittedFontSize).Distinct().ToArray();
        Assert.Single(shrunk);
        Assert.InRange(shrunk[0], 1, full - 1);
        Assert.Equal(mainFull * shrunk[0] / full, main.Caption.FittedFontSize, 0.5f);
        Assert.False(buttons[1].Caption.Overflows);

        // An inactive button no longer counts for the group, so the remaining captions return to
        // their full sizes although the long word is still set.
        buttons[1].Node.Active = false;
        game.Step();
        Assert.Equal([full, full, mainFull], [buttons[0].Caption.FittedFontSize, buttons[2].Caption.FittedFontSize, main.Caption.FittedFontSize]);

        static GameButton Caption(GameButton button, string word)
        {
            button.Caption.Text = word;
            return button;
        }
    }
}
