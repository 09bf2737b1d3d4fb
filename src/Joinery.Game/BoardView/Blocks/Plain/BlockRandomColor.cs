namespace Joinery.Game;

/// <summary>A coloured block; it takes its level colour when its record has none yet.</summary>
public sealed class BlockRandomColor : BaseBlock
{
    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        if (blockData.currentColor == BlockColor.None)
            blockData.currentColor = blockData.RandomColor;
        elementIcon?.Sprite = SpriteAssetData.Instance.GetRandomColorBlockFrameSprite(blockData.currentColor.ToString()) ?? elementIcon.Sprite;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.RandomColor))]
    private static BlockRandomColor Build() => CellLook.Block<BlockRandomColor>(null, "Blocks/red");
}
