/*
 * Draws one half of a jigsaw pair and switches its lit picture on and off. Setup fetches the rules
 * handler, turns the picture to its side and puts the light out; later OnHandleComplete copies the
 * handler's isLight to the view. The plain and lit pictures share one container, so a single turn
 * mirrors both.
 */
namespace Joinery.Game;

/// <summary>Half of a jigsaw pair; the two halves light up when they meet.</summary>
public sealed class BlockJigsawPuzzle : BaseBlock
{
    public Node? sunEffect;
    public Node? container;
    public EhJigsawPuzzle? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhJigsawPuzzle>();
        Mirror();
        // Forced, so the light goes out whatever state the template left it in, and no hit effect
        // plays.
        SunEffectActive(false, force: true);
    }

    /// <summary>The right half is the left half's mirror image.</summary>
    public void Mirror()
    {
        if (blockData?.jigsawPuzzleDir == ArrowDirector.Right)
            container?.TurnY = 180;
        else if (blockData?.jigsawPuzzleDir == ArrowDirector.Left)
            container?.TurnY = 0;
    }

    public override void OnCombine()
    {
        base.OnCombine();
        handler = HandlerOf<EhJigsawPuzzle>();
    }

    public override void OnHandleComplete()
    {
        if (handler is { } pair)
            SunEffectActive(pair.isLight);
    }

    public void SunEffectActive(bool active) => SunEffectActive(active, force: false);

    private void SunEffectActive(bool active, bool force)
    {
        // An unforced call that changes nothing stops here, so the effect is not repeated.
        if (sunEffect is null || (!force && sunEffect.Active == active))
            return;
        sunEffect.Active = active;
        // Only the left half goes on, so a pair shows one effect, not two.
        if (force || blockData?.jigsawPuzzleDir != ArrowDirector.Left || board is not { } zone)
            return;
        // Half a cell sideways, towards the seam; the width is cut to an int first, so 95 gives
        // 47.
        if (GameEffectManager.Instance.ShowEffect("jigsawpuzzle_hit", Node.WorldPosition, Node, 1) is { } hit)
            hit.Node.AnchoredPosition = new Vector2((int)zone.woodyWidth / 2, 0);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.JigsawPuzzle))]
    private static BlockJigsawPuzzle Build()
    {
        var view = CellLook.Block<BlockJigsawPuzzle>("Blocks/wood");
        view.container = view.Node.Child("Picture").Sized(CellLook.Cell, CellLook.Cell);
        view.elementIcon = CellLook.Picture(view.container, "Elements/jigsaw_half");
        view.sunEffect = CellLook.Picture(view.container, "Elements/jigsaw_half_lit").Node;
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
