namespace Zentrik.Core;

/// <summary>Chooses the element that a set carries, among those that still help the goals.</summary>
public sealed class GameDealer(GameBoard board, LevelInfo levelInfo)
{
    public BlockType GetBlockTypeByStrategy()
    {
        var offered = levelInfo.GoalNotSameElement() ? levelInfo.ElementTypes : levelInfo.LevelGoals.ConvertAll(goal => goal.type);
        var useful = offered.FindAll(CheckAvailableByGoal);
        return useful.Count == 0 ? BlockType.Normal : CollectionHelper.GetRandomItem(useful);
    }

    /// <summary>False when the element serves some goals, and the board already holds enough of it for each of them.</summary>
    public bool CheckAvailableByGoal(BlockType type)
    {
        var related = levelInfo.LevelGoals.FindAll(goal => goal.IsRelated(type));
        return related.Count == 0
            || related.Exists(goal => board.FindBlocks(block => Serves(block, type, goal)).Count < goal.total - goal.currentCount);
    }

    private static bool Serves(BlockData block, BlockType type, Goal goal) => goal.type switch
    {
        BlockType.JigsawPuzzle => false,
        BlockType.RandomColor => block.Type == type && block.currentColor == goal.blockColor,
        BlockType.LockBlock => block.Type == type || block.Type == BlockType.Key,
        _ => block.Type == type,
    };
}
