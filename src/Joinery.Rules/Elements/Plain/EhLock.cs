namespace Zentrik.Core;

/// <summary>A lock: it blocks its lines until a key opens it.</summary>
public sealed class EhLock(GameCore game, BlockData block) : InertHandler(game, block)
{
    /// <summary>Credits the opened lock, and the bubble on it, in a level that counts locks; true when a bubble burst.</summary>
    public bool CollectOpened()
    {
        var level = gameCore.levelInfo;
        if (!level.IsContainsTarget(BlockType.LockBlock))
            return false;

        gameCore.CollectGoal(this, blockData, out _);
        if (!blockData.IsCoveredBy(CoverType.Bubble))
            return false;

        foreach (var goal in level.LevelGoals.FindAll(goal => goal.type == BlockType.Bubble))
            gameCore.Credit(goal, 1);
        return true;
    }

    public void ClearLock() => gameCore.EliminateBlockAndHandler(blockData);
}
