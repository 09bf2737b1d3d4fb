/*
 * Wraps one level's record with its number and answers questions about its goals and elements. The
 * properties forward to the record on each read, and the lists they return are the record's own,
 * so adding to one changes the level for all who share it. Goal questions scan the current goal
 * list each time, so they follow counts as play raises them. The dealer picks elements through
 * these answers, and the piece builder takes its colours from them.
 */
namespace Zentrik.Core;

/// <summary>A loaded level, and the questions asked of its goals.</summary>
public sealed class LevelInfo(int curLevel, MainGameLevelData levelData)
{
    public int curLevel = curLevel;
    public MainGameLevelData levelData = levelData;

    /// <summary>The analytics record of a resumed game, which the rules only carry.</summary>
    public object? levelAnalyticsData;

    public int LevelWidth => levelData.Width;
    public List<Goal> LevelGoals => levelData.Goals;
    public bool IsBoss => levelData.IsBoss;
    public int branchLimitValue => levelData.branchLimitValue;
    public BranchType branchType => levelData.branchType;
    public List<WidgetDataModel> FixedWidgets => levelData.FixedWidgets;
    public List<BlockColor> BlockColors => levelData.BlockColors;
    public List<BlockColor> RandomColorList => levelData.RandomColorList;
    public List<PaintColorType> RandomPigmentBlockColorList => levelData.RandomPigmentBlockColorList;
    public List<int> ElementInterval => levelData.ElementInterval;
    public string LevelCollectTip => levelData.Tip;
    public bool IsGuide => levelData.IsGuide;
    public int GuidePos => levelData.GuidePos;
    public List<BlockData> AllBlockData => levelData.AllBlock;
    public List<DecorData> AllDecorsData => levelData.AllDecors;
    public BoardMoveType MoveType => levelData.MoveType;
    public BoardRollingType RollingType => levelData.RollingType;
    public bool IsOpposite => levelData.isOpposite;
    public List<int> RollingIndexList => levelData.RollingIndexList;
    public List<CustomRollingData> CustomRollingDataLis => levelData.CustomRollingDataLis;
    public List<BlockColor> RandomCandyColorList => levelData.RandomCandyColorList;

    /// <summary>The elements that pieces may carry. Never empty: a level that names none gets plain blocks.</summary>
    public List<BlockType> ElementTypes
    {
        get
        {
            // Reading this can change the record: the default goes into the list itself, so later
            // reads find one entry and add no more.
            if (levelData.ElementTypes.Count == 0)
                levelData.ElementTypes.Add(BlockType.Normal);
            return levelData.ElementTypes;
        }
    }

    /// <summary>
    /// An empty list is turned into null, so callers have a single case to test for.
    /// </summary>
    public List<BlockType>? TypesForRandomBlock => levelData.RandomTypes is { Count: > 0 } types ? types : null;

    /// <summary>
    /// Also true for a level without goals.
    /// </summary>
    public bool IsAllGoalFinish() => LevelGoals.TrueForAll(goal => goal.IsComplete);

    /// <summary>
    /// The list is new but holds the level's own goals, so a count changed through it counts for
    /// the level.
    /// </summary>
    public List<Goal> RemainGoals() => LevelGoals.FindAll(goal => !goal.IsComplete);

    public List<Goal> RemainGoals(BlockType type) => LevelGoals.FindAll(goal => goal.type == type && !goal.IsComplete);

    /// <summary>
    /// With several goals of one type, such as two colours, only the first in list order is
    /// returned.
    /// </summary>
    public Goal? FirstGoal(BlockType type) => LevelGoals.Find(goal => goal.type == type);

    public bool IsContainsTarget(BlockType type) => FirstGoal(type) != null;

    public bool IsContainsColorTarget(BlockColor color) => HasColorGoal(BlockType.ColorChange, color);

    public bool IsContainsRandomColorTarget(BlockColor color) => HasColorGoal(BlockType.RandomColor, color);

    /// <summary>False only when the elements on pieces are exactly what the goals ask for.</summary>
    public bool GoalNotSameElement() =>
        ElementTypes.Count != LevelGoals.Count || !LevelGoals.TrueForAll(goal => IsElementContains(goal.type));

    public bool IsElementContains(BlockType type) => ElementTypes.Contains(type);

    public int GetTotalGoalCount() => LevelGoals.Sum(goal => goal.total);

    /// <summary>
    /// Counts are not capped at their totals: 7 of 5 and 1 of 5 give 8 out of 10.
    /// </summary>
    public int GetCurrentTotalProgress() => LevelGoals.Sum(goal => goal.currentCount);

    /// <summary>
    /// Type and colour must match on the same goal.
    /// </summary>
    private bool HasColorGoal(BlockType type, BlockColor color) =>
        LevelGoals.Exists(goal => goal.type == type && goal.blockColor == color);
}
