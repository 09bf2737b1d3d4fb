/*
 * Builds a butterfly from separate wing and body pictures, so the wings can beat while the body
 * keeps still.
 */
namespace Joinery.Game;

/// <summary>A butterfly resting on a block, its wings beating.</summary>
public sealed class ButterflyCover : BlockCover
{
    public override int EliminateLayer => 1;

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.Butterfly))]
    private static ButterflyCover Build()
    {
        var cover = CoverLook.Build<ButterflyCover>("Covers/butterfly_wings");
        // WingBeat rescales its own node, so it sits on the wings alone.
        cover.coverIcon!.Node.Add(new WingBeat());
        CellLook.Picture(cover.Node, "Covers/butterfly_body").Node.SetScale(CoverLook.OnBlock);
        return cover;
    }
}
