namespace Zentrik.Core;

/// <summary>A ball that takes another of the level's colours after every move, and counts for the goal of the one it shows.</summary>
public sealed class EhRainbowBall : ElementHandler
{
    public EhRainbowBall(GameCore game, BlockData block) : base(game, block)
    {
        var colors = game.levelInfo.BlockColors;
        block.currentColor = colors.Count > 0 ? CollectionHelper.GetRandomItem(colors) : BlockColor.Red;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        List<BlockColor> others = [.. gameCore.levelInfo.BlockColors];
        others.Remove(blockData.currentColor);
        if (others.Count > 0)
            blockData.currentColor = CollectionHelper.GetRandomItem(others);
    }

    public override int CollectGoal(Goal levelGoal) => levelGoal.blockColor == blockData.currentColor ? 1 : 0;
}
