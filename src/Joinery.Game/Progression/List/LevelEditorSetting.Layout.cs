namespace Joinery.Game;

public sealed partial class LevelEditorSetting
{
    private const float Width = 880;
    private const float Height = 800;
    private const float ButtonWidth = 740;
    private const float ButtonHeight = 132;
    private const float ContentWidth = 740;

    /// <summary>
    /// The panel over the whole home page, which it shields from touches while it shows: over the home page's badges and
    /// their glows, under every dialog, the level jump among them.
    /// </summary>
    public static LevelEditorSetting Build(Node parent)
    {
        var root = parent.Child("LevelEditor").Stretched().Sorted(SortLayer.Popup, order: -1);
        root.AddFill(Theme.Shade.WithAlpha(0.62f)).Node.Hittable = true;

        var panel = root.AddPanel(Width, Height).At(0, 40);
        panel.AddRibbon("level_editor_title", Hue.Blue, Width + 20).Anchored(Anchor.Top).At(0, -8);
        var close = panel.AddCloseButton().At(-18, -112);

        panel.AddText("level_editor_folder", Theme.Line, ContentWidth, 64).At(0, 222);
        var well = panel.AddInset(ContentWidth, 170).At(0, 95);
        var folder = well.AddLabel(Theme.Small with { Color = Theme.Ink }, ContentWidth - 60, 130);

        var choose = panel.AddButton("level_editor_choose", Hue.Blue, ButtonWidth, ButtonHeight, icon: "Icons/document").At(0, -88);
        var jump = panel.AddButton("jump_level_title", Hue.Green, ButtonWidth, ButtonHeight, icon: "Icons/play").At(0, -238);
        panel.ShareCaptionSize(choose, jump);
        return root.Add(new LevelEditorSetting { folderBtn = choose, jumpBtn = jump, closeBtn = close, folderText = folder });
    }
}
