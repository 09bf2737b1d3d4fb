/*
 * Builds the plain wooden block, which adds nothing to BaseBlock's behaviour.
 */
namespace Joinery.Game;

public sealed class BlockNormal : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Normal))]
    private static BlockNormal Build() => CellLook.Block<BlockNormal>("Blocks/wood");
}
