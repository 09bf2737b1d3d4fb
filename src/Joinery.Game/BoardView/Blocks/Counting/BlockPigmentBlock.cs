/*
 * Tints a pigment block from its data and, on clearing, hands its position to the paint can its
 * handler picks.
 */
namespace Joinery.Game;

/// <summary>A pigment block: when it is cleared its paint flies to the first can of its colour.</summary>
public sealed class BlockPigmentBlock : BaseBlock
{
    public EhPigmentBlock? pigmentHandler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        // Fills in a missing colour only, and stores it in the data, so a colour set earlier
        // survives another Setup.
        if (blockData.currentPaintColor == PaintColorType.None)
            blockData.currentPaintColor = blockData.RandomPaintColor;
        pigmentHandler = HandlerOf<EhPigmentBlock>();
        elementIcon?.Sprite = SpriteAssetData.Instance.GetRandomPaintColorBlock(blockData.currentPaintColor) ?? elementIcon.Sprite;
    }

    public override void OnCombine()
    {
        base.OnCombine();
        pigmentHandler = HandlerOf<EhPigmentBlock>();
    }

    public override void EliminateBody()
    {
        if (pigmentHandler is { } handler)
        {
            // Must run before whoToBeHandled is read, as it makes the handler choose the can. With
            // no can, or no can view in that cell, the block simply leaves.
            handler.GetEliminatePaintCan();
            if (handler.whoToBeHandled is { } can && board?.GetBlockByRowColumn(can.X, can.Y) is BlockPaintCan view)
                view.CollectPaint(Node.WorldPosition);
        }

        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PigmentBlock))]
    private static BlockPigmentBlock Build() => CellLook.Block<BlockPigmentBlock>("Blocks/wood", "Elements/pigment_red");
}
