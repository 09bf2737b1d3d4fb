/*
 * Picks a paper box's picture from the life left in its data, which has to be lowered before
 * OnMatchComplete is called, since this class only reads it.
 */
namespace Joinery.Game;

/// <summary>A paper box that tears a little with each match, and bursts at the last.</summary>
public sealed class BlockPaperBox : BaseBlock
{
    public Sprite?[] lifeSprites = [];

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        UpdateImg();
    }

    public void UpdateImg()
    {
        int life = blockData?.Life ?? 0;
        // Pictures start at life 1, so life 4 uses entry 3; 0 or a life past the end keeps the
        // current picture.
        if (elementIcon != null && life > 0 && life <= lifeSprites.Length)
            elementIcon.Sprite = lifeSprites[life - 1];
    }

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        base.OnMatchComplete(matchInfo);
        // A box with no life left shows no tear, leaving the burst to EliminateBody.
        if (blockData is not { Life: > 0 } data)
            return;
        UpdateImg();
        GameEffectManager.Instance.ShowEffect("paperboxlife_" + data.Life, Node.WorldPosition, Node, 1);
    }

    public override void EliminateBody()
    {
        GameEffectManager.Instance.ShowEffect("paperbox_broken", Node.WorldPosition);
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PaperBox))]
    private static BlockPaperBox Build()
    {
        var view = CellLook.Block<BlockPaperBox>(null, "Elements/paper_box_4");
        view.lifeSprites = [.. Enumerable.Range(1, 4).Select(life => Sprite.Find($"Elements/paper_box_{life}"))];
        return view;
    }
}
