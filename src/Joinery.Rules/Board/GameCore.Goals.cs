namespace Zentrik.Core;

// Crediting and growing the level's goals. A count may pass its goal's total.
public sealed partial class GameCore
{
    /// <summary>Credits a block to the first unfinished goal of its type that its handler gives anything to.</summary>
    public int CollectGoal(ElementHandler handler, BlockData block, out ElementGoalCollection? collection)
    {
        foreach (var goal in levelInfo.LevelGoals)
        {
            if (goal.type == block.Type && !goal.IsComplete && handler.CollectGoal(goal) is > 0 and var count)
            {
                collection = new ElementGoalCollection(block, goal.type, count);
                return Credit(goal, count);
            }
        }

        collection = null;
        return 0;
    }

    public int CollectGoalForCover(CoverGoalCollection collection) => CreditFirstGoal(collection.goalType, collection.goalCount);

    public int CollectGoalForDecor(DecorGoalCollection collection) => CreditFirstGoal(collection.goalType, collection.goalCount);

    /// <summary>A block has been frozen: an unfinished ice goal asks for one more.</summary>
    public void RaiseIceGoal()
    {
        if (levelInfo.FirstGoal(BlockType.Ice) is { IsComplete: false } goal)
            SetGoalTotal(goal, goal.total + 1);
    }

    internal void SetGoalTotal(Goal goal, int total)
    {
        goal.total = total;
        Stage.ShowGoalTotal(levelInfo.LevelGoals.IndexOf(goal), goal);
    }

    internal int Credit(Goal goal, int count)
    {
        goal.currentCount += count;
        OnGoalCollected?.Invoke(goal.type, count);
        return count;
    }

    private int CreditFirstGoal(BlockType type, int count) =>
        levelInfo.FirstGoal(type) is { IsComplete: false } goal ? Credit(goal, count) : 0;
}
