/*
 * Builds the special block's view on a wooden block; its behaviour is BaseBlock's.
 */
namespace Joinery.Game;

public sealed class BlockSpecialRed : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.SpecialBlock))]
    private static BlockSpecialRed Build() => CellLook.Block<BlockSpecialRed>("Blocks/wood", "Elements/special");
}
