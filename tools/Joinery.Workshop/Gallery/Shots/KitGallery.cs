/*
 * Lays out samples of the interface kit straight under the scene root, in three pictures: a framed
 * dialog, a panel of controls, and the parts that sit on wood. The methods share no state and
 * ignore the studio; each only leaves its scene built. Most parts go into columns and rows made by
 * AddDown and AddAcross, which place their children, while At shifts a part by hand.
 */
namespace Joinery.Workshop;

/// <summary>Every part of the interface kit, as a sampler for whoever lays out a screen.</summary>
public sealed class KitGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("kit/dialog", _ => ShowPrizeDialog()),
        new("kit/controls", _ => ShowControls()),
        new("kit/on-wood", _ => ShowOnWood()),
    ];

    private static void ShowPrizeDialog()
    {
        var dialog = new SampleDialog();
        var frame = dialog.AddFrame(null, height: 980);
        // The frame is made with a null title, so the text is set here directly instead.
        frame.Title.Text = "Level 24";
        frame.Panel.AddShowpiece("Rewards/coin_pile").At(0, 140);
        frame.Panel.AddLabel(Theme.Reward, 500, 130, "+10").At(0, -90);
        frame.Panel.AddButton("ok", Hue.Green).At(0, -290);
        // The wallet needs an action for its tap; the sample gives it one that does nothing.
        dialog.Node.AddWallet(() => { });
        dialog.Node.SetParent(Scenes.Root);
        dialog.Show();
    }

    private static void ShowControls()
    {
        var panel = Scenes.Root.AddPanel(960, 1800);
        var column = panel.AddDown(20);
        column.AddLabel(Theme.Heading, 740, 76, "A heading");
        column.AddLabel(Theme.Body, 740, 130, "A paragraph wraps, and then shrinks until it fits its box.");
        column.AddButton("ok", Hue.Blue, 560, icon: "Icons/video");
        column.AddPriceButton("ok", 100, Hue.Green);
        var pair = column.AddAcross(24);
        pair.AddPriceButton(null, 60, Hue.Gold, 300, 120);
        // Switched off so that the disabled look stands beside the enabled price button.
        pair.AddButton("ok", Hue.Green, 300, 120).Interactable = false;
        var switches = column.AddAcross(30);
        // Toggles and checkboxes come in pairs, one on and one left as created, to show both
        // states.
        switches.AddToggle().IsOn = true;
        switches.AddToggle();
        switches.AddCheckbox().IsOn = true;
        switches.AddCheckbox();
        switches.AddSpinner(80, Theme.Ink);
        column.AddTextField("ok", 740, 12);
        column.AddProgressBar(740).Value = 0.6f;
        // Four rows of 120 make 480, a little more than the 468 of the list's view, so the content
        // overflows and the list has something to scroll.
        var list = column.AddInset(780, 480).AddScrollList(760, 468);
        foreach (var (i, sprite) in ((string[])["Ui/row_gold", "Ui/row", "Ui/row_green", "Ui/row_blue"]).Index())
        {
            var row = list.Content.AddRow(740, 120, sprite);
            // Three medals are shared by four rows: i % 3 + 1 gives 1, 2, 3 and then 1 again.
            row.AddPicture($"Rewards/medal_{i % 3 + 1}", 96).At(-300, 4);
            row.AddLabel(Theme.Line.Left, 340, 70, "A row").At(-60, 4);
            row.AddLabel(Theme.Line.Right, 200, 70, "1280").At(236, 4);
        }

        column.AddLink("ok", Theme.Small, 400);
    }

    private static void ShowOnWood()
    {
        Scenes.Root.AddSurface("Ui/bar_top", 1080, 190).Anchored(Anchor.Top, Anchor.Top);
        Scenes.Root.AddWallet();
        var column = Scenes.Root.AddDown(30).At(0, -60);
        var icons = column.AddAcross(30);
        var tags = column.AddAcross(10);
        // One pass fills both rows, so each tag stands in the same order as the icon button of its
        // hue.
        foreach (var hue in (Hue[])[Hue.Maple, Hue.Green, Hue.Blue, Hue.Red, Hue.Gold, Hue.Purple])
        {
            icons.AddIconButton("Icons/gear", hue);
            tags.AddTag("ok", hue, 150);
        }

        var props = column.AddAcross(80);
        // The badge, price tag and dot are hung on the button's node, so they move with it when
        // the row places the button.
        props.AddIconButton("Icons/rotate", Hue.Blue, 140).Node.AddBadge("2");
        props.AddIconButton("Icons/refresh", Hue.Purple, 140).Node.AddPriceTag(60).At(0, -76);
        props.AddIconButton("Icons/shop", Hue.Gold, 140).Node.AddDot();
        column.AddRibbon("ok", Hue.Blue, 800);
        column.AddCard(600, 170).AddLabel(Theme.Heading, 500, 80, "A card").At(0, 8);
        column.AddWell(600, 130).AddLabel(Theme.OnDark, 500, 80, "A well");
        column.AddSurface("Ui/plank", 600, 130).AddLabel(Theme.OnWood, 500, 80, "A plank").At(0, 8);
        column.AddSurface("Ui/panel_dark", 800, 400).AddImage("Rewards/pack_4").At(0, 12);
    }

    /// <summary>
    /// Adds nothing to Dialog, so what the picture shows comes from the base class and the kit
    /// calls above.
    /// </summary>
    private sealed class SampleDialog : Dialog;
}
