namespace Joinery.Game;

public sealed partial class GuideDialog
{
    private const float DimAlpha = 0.92f;

    /// <summary>
    /// Nothing here shields the game: the pieces must be dragged through it. Only the dimming of the first level takes the
    /// pointer, and not in its hole.
    /// </summary>
    [Template(DialogUtil.Folder + nameof(GuideDialog))]
    private static GuideDialog Build()
    {
        var root = new Node().Stretched();
        var dialog = root.Add(new GuideDialog());
        dialog.guideMaskGroup = AddDimming(root, "Dim8");
        dialog.guideMaskGroup10_10 = AddDimming(root, "Dim10");

        var ring = root.AddIcon("Particles/ring", 300, Theme.Gold).Named("Spotlight").Hidden();
        ring.Node.IgnoresPointer = true;
        dialog.circleMask = ring.Node.Add(new CircleShaderController());

        var jigsaw = dialog.puzzleMask = root.Child("Jigsaw").Stretched().Hidden();
        jigsaw.AddText("tip_jigsaw_drag", Theme.OnWood, 900, 90).Anchored(Anchor.Top).At(0, -300);
        dialog.maskContainer = root.Child("Masks");
        dialog.frameImage = root.Child("Frame").Stretched();
        return dialog;
    }

    private static Node AddDimming(Node root, string name)
    {
        var dim = root.Child(name).Stretched().Hidden();
        dim.Add(new Spotlight { Color = Theme.Shade.WithAlpha(DimAlpha) });
        dim.Hittable = true;
        return dim;
    }
}
