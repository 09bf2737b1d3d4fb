namespace Joinery.Game;

public sealed partial class TipPanel
{
    private const float PanelWidth = 800, PanelHeight = 920;

    /// <summary>
    /// A detached panel, which opens when it is put into a scene: a card under a ribbon, like the dialogs', with the price,
    /// the main button, and a plain wooden button under it for never being asked again.
    /// </summary>
    public static TipPanel Create(GameType gameType)
    {
        var root = new Node(nameof(TipPanel)).Stretched().Sorted(SortLayer.Popup);
        root.AddFill(Theme.Shade.WithAlpha(0.5f)).Node.Hittable = true;
        var panel = root.AddPanel(PanelWidth, PanelHeight);
        panel.AddRibbon("confirm_title", Hue.Blue, PanelWidth + 20).Anchored(Anchor.Top).At(0, -8);
        panel.AddPicture("Rewards/prop_refresh", 130).At(0, 220);
        return root.Add(new TipPanel
        {
            gameType = gameType,
            frameImage = panel,
            tipText = panel.AddLabel(Theme.Body, 640, 180).At(0, 60),
            okBtn = panel.AddButton("ok", Hue.Green, 420).At(0, -120),
            dontDisplayBtn = panel.AddButton("dont_show_again", Hue.Maple, 560, 104).At(0, -272),
            closeBtn = panel.AddCloseButton().At(-18, -112),
        });
    }
}
