/*
 * Builds the fixed block's view from one picture; its behaviour is BaseBlock's.
 */
namespace Joinery.Game;

public sealed class BlockFixedBlock : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.FixedBlock))]
    private static BlockFixedBlock Build() => CellLook.Block<BlockFixedBlock>(null, "Elements/fixed");
}
