/*
 * Draws a candy on a wooden block and, at setup, swaps its icon for the picture of the record's
 * colour.
 */
namespace Joinery.Game;

public sealed class BlockCandy : BaseBlock
{
    public Image? candyImg;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        // A colour without a sprite keeps the current picture.
        candyImg?.Sprite = SpriteAssetData.Instance.GetCandyColorBlockFrameSprite(blockData.currentColor.ToString()) ?? candyImg.Sprite;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Candy))]
    private static BlockCandy Build()
    {
        var view = CellLook.Block<BlockCandy>("Blocks/wood", "Elements/candy_red");
        view.candyImg = view.elementIcon;
        return view;
    }
}
