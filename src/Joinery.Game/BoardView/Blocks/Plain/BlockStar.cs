/*
 * Builds the star's view from three stacked pictures; its behaviour is BaseBlock's.
 */
namespace Joinery.Game;

public sealed class BlockStar : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Star))]
    private static BlockStar Build() => CellLook.Block<BlockStar>("Blocks/wood", "Blocks/frame_star", "Elements/star");
}
