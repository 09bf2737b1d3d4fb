namespace Zentrik.Core;

/// <summary>A coloured block, which counts only for the goal of its colour.</summary>
public sealed class EhRandomColor : ElementHandler
{
    public EhRandomColor(GameCore game, BlockData block) : base(game, block)
    {
        if (block.currentColor == BlockColor.None)
            block.currentColor = block.RandomColor;
    }

    public override int CollectGoal(Goal levelGoal) => levelGoal.blockColor == blockData.currentColor ? 1 : 0;
}
