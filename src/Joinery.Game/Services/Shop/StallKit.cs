namespace Joinery.Game;

/// <summary>The parts of a market stall: a list of wares that scrolls under an awning.</summary>
/// <param name="Shade">Deepens as the list scrolls.</param>
public sealed record Stall(Node Page, ScrollView List, WalletPill Wallet, GameButton CloseButton, Image Shade);

/// <summary>What the shop and the house-ad list are both built of.</summary>
public static class StallKit
{
    public const float RowWidth = 980;
    public const float RowHeight = 200;
    public const float RowGap = 22;

    private const float BarHeight = 190;
    private const float AwningTop = 160;
    private const float AwningHeight = 164;
    private const float DeepestShade = 0.4f;

    /// <summary>How much of the list has scrolled by when the shade is deepest.</summary>
    private const float ShadeSpan = 0.2f;

    public static Stall AddStall<T>(this FullPageDialog<T> dialog, string titleKey) where T : DialogContext
    {
        var page = dialog.AddPage();
        var size = Screen.CanvasSize;
        var list = page.AddScrollList(size.X, size.Y - AwningTop, RowGap).Anchored(Anchor.Bottom, Anchor.Bottom).At(0, 0);
        list.Content.Require<ColumnLayout>().Padding = new Border(0, AwningHeight + RowGap, 0, 3 * RowGap);

        var shade = Hang(page.AddImage("Shop/shade").Sized(size.X, AwningHeight + 80), AwningTop);
        shade.Alpha = 0;
        list.Changed += position => shade.Alpha = Math.Clamp((1 - position.Y) / ShadeSpan, 0, 1) * DeepestShade;

        // The awning shields the wares that have scrolled under it.
        Hang(page.AddImage("Shop/awning"), AwningTop).Node.Hittable = true;

        var bar = Hang(page.AddImage("Ui/bar_top").Sized(size.X, BarHeight), 0).Node;
        bar.AddText(titleKey, Theme.OnWood with { Size = 84 }, 580, 120).At(40, 10);
        return new Stall(page, list, bar.AddWallet(), bar.AddCloseButton().At(-92, -88), shade);
    }

    extension(Node parent)
    {
        /// <summary>A ware with its picture at the left, for a title, a line under it and a button at the right.</summary>
        public Node AddWare(string rowSprite, string sprite)
        {
            var row = parent.AddRow(RowWidth, RowHeight, rowSprite);
            row.AddIcon("Ui/glow", 200, Color.White).At(-360, 6);
            row.AddPicture(sprite, 184, 168).At(-364, 5);
            return row;
        }

        public Node AddWare(string rowSprite, string sprite, string titleKey, string lineKey)
        {
            var row = parent.AddWare(rowSprite, sprite);
            // The two boxes meet without overlapping, so that marks below the title's letters stay clear of the line's.
            row.AddWareTitle(titleKey).At(-55, 44);
            row.AddText(lineKey, Theme.Small.Left with { Color = Theme.Ink.WithAlpha(0.8f) }, 410, 80).At(-55, -32);
            return row;
        }

        public Label AddWareTitle(string? key) => parent.AddText(key, Theme.Heading.Left, 410, 72).At(-55, 6);

        public GameButton AddWareButton(string? key, Hue hue, Action? onClick, string? icon = null)
        {
            var button = parent.AddButton(key, hue, 310, 124, icon).At(320, 2);
            button.Clicked += onClick;
            return button;
        }
    }

    private static Image Hang(Image image, float fromTop) => image.Anchored(Anchor.Top, Anchor.Top).At(0, -fromTop);
}
