/*
 * Builds the magnet's view on a wooden block; its behaviour is BaseBlock's.
 */
namespace Joinery.Game;

public sealed class BlockMagnet : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Magnet))]
    private static BlockMagnet Build() => CellLook.Block<BlockMagnet>("Blocks/wood", "Elements/magnet");
}
