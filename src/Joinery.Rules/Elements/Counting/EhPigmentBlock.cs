namespace Zentrik.Core;

/// <summary>A block of pigment, whose paint flies to a can of its colour when it is cleared.</summary>
public sealed class EhPigmentBlock : ElementHandler
{
    /// <summary>The can that the paint goes to.</summary>
    public BlockData? whoToBeHandled;

    public EhPigmentBlock(GameCore game, BlockData block) : base(game, block)
    {
        if (block.currentPaintColor == PaintColorType.None)
            block.currentPaintColor = block.RandomPaintColor;
    }

    /// <summary>Takes a life from the first can of this colour, and returns the can. Called as the block's removal is shown.</summary>
    /// <remarks>The paint is spent once, although a block that goes together with its cover is shown being hit twice.</remarks>
    public BlockData? GetEliminatePaintCan()
    {
        if (whoToBeHandled != null)
            return whoToBeHandled;

        whoToBeHandled = gameBoard.FindBlocks(block =>
            block is { Type: BlockType.PaintCan, IsAssociatedBlock: false } && block.RandomPaintColor == blockData.currentPaintColor)
            .FirstOrDefault();
        whoToBeHandled?.Life -= 1;
        return whoToBeHandled;
    }
}
