/*
 * Draws a candy box whose picture follows its remaining life, and after a resolution replaces the
 * view of the block that its handler has turned into candy.
 */
namespace Joinery.Game;

/// <summary>A box of candy: when its rules have made a block into candy, the view puts the candy there.</summary>
public sealed class BlockCandyBox : BaseBlock
{
    public EhCandyBox? candyBoxHnadler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        candyBoxHnadler = HandlerOf<EhCandyBox>();
        // Life is clamped to 1..FullLife, so a life of 0 still looks up candy_box_1; when no such
        // sprite is found, the present picture stays.
        elementIcon?.Sprite = Sprite.Find($"Elements/candy_box_{Math.Clamp(blockData.Life, 1, EhCandyBox.FullLife)}") ?? elementIcon.Sprite;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (blockData is { } data && data.Life > 0)
            elementIcon?.Sprite = Sprite.Find($"Elements/candy_box_{Math.Clamp(data.Life, 1, EhCandyBox.FullLife)}") ?? elementIcon.Sprite;
        if (candyBoxHnadler?.PopChoice() is not { } candy || board is not { } zone)
            return;
        zone.ReplaceBlock(candy);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.CandyBox))]
    private static BlockCandyBox Build() => CellLook.Block<BlockCandyBox>("Blocks/plinth", "Elements/candy_box_2");
}
