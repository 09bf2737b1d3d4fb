namespace Joinery.Game;

/// <summary>A flower pot, whose rules spread vines over the blocks around it.</summary>
public sealed class BlockFlowerPot : BaseBlock
{
    public EhFlowerPot? ehFlowerPot;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        ehFlowerPot = HandlerOf<EhFlowerPot>();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.FlowerPot))]
    private static BlockFlowerPot Build() => CellLook.Block<BlockFlowerPot>("Blocks/wood", "Elements/flower_pot");
}
