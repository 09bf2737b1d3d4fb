namespace Joinery.Game;

public sealed partial class TipPanel
{
    /// <summary>A detached panel, which opens when it is put into a scene.</summary>
    public static TipPanel Create(GameType gameType)
    {
        var root = new Node(nameof(TipPanel)).Stretched().Sorted(SortLayer.Popup);
        root.AddFill(Theme.Shade.WithAlpha(0.5f)).Node.Hittable = true;
        var panel = root.AddPanel(800, 760);
        panel.AddPicture("Rewards/prop_refresh", 130).At(0, 240);
        return root.Add(new TipPanel
        {
            gameType = gameType,
            frameImage = panel,
            tipText = panel.AddLabel(Theme.Body, 640, 180).At(0, 70),
            okBtn = panel.AddButton("ok", Hue.Green, 420).At(0, -120),
            dontDisplayBtn = panel.AddLink("dont_show_again", Theme.Small, 600).At(0, -252),
            closeBtn = panel.AddCloseButton().At(-30, -30),
        });
    }
}
