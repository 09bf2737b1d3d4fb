namespace Joinery.Game.Tests;

/// <summary>Small level files that the tests put in place of the shipped ones, so that they do not change under them.</summary>
internal static class TestLevels
{
    /// <summary>An 8-wide level with a few plain blocks and the goals given.</summary>
    public static MainGameLevelData Plain(int id, params Goal[] goals) => new()
    {
        Id = id,
        Width = 8,
        Goals = [.. goals],
        AllBlock = [new BlockData(0, 7, BlockType.Normal), new BlockData(1, 7, BlockType.Normal), new BlockData(3, 3, BlockType.Star)],
    };

    /// <summary>Levels 1 to <paramref name="count"/>, each of one star goal, and the endless record.</summary>
    public static void Install(int count = 30, Func<int, MainGameLevelData>? make = null)
    {
        for (int level = 1; level <= count; level++)
            Install(make?.Invoke(level) ?? Plain(level, new Goal(BlockType.Star, 3)));
        Assets.Substitute(GameDataSave.ChallengeLevelPath, FileUtils.ParseToJson(new MainGameLevelData { Width = 10 }));
    }

    public static void Install(MainGameLevelData level) =>
        Assets.Substitute(GameDataSave.LevelPath(level.Id, level.branchType), FileUtils.ParseToJson(level));

    /// <summary>A fresh game that has reached a level, with the test levels in place.</summary>
    public static Player Boot(int reached = 1, IFileStore? files = null, Action? prepare = null) => Player.Boot(files: files, prepare: () =>
    {
        Install();
        if (reached > 1)
            UserData.Instance.ForceSetCurrentLevel(reached);
        prepare?.Invoke();
    });

    /// <summary>Meets the goal of a one-goal level at a stroke, as if its last piece had landed, and lets the game see the win.</summary>
    public static void WinAtOnce(Player player) => player.Do(() =>
    {
        var game = MainGameController.Instance!;
        var goal = game.levelInfo.LevelGoals[0];
        goal.currentCount = goal.total;
        game.OnGoalCollected(goal.type, goal.total);
        game.CheckGameWin();
    });

    /// <summary>An 8-wide level whose bottom row lacks one cell, with the star to collect in it, and single cells to deal.</summary>
    public static MainGameLevelData OneMoveFromWinning(int id) => new()
    {
        Id = id,
        Width = 8,
        Goals = [new Goal(BlockType.Star, 1)],
        IsFixedWidget = true,
        FixedWidgets = [new(1, 0, 0, 0), new(1, 1, 0, 0), new(1, 2, 0, 0)],
        AllBlock = [.. Enumerable.Range(0, 7).Select(x => new BlockData(x, 7, x == 3 ? BlockType.Star : BlockType.Normal))],
    };

    /// <summary>A board of every other cell, on which a single cell fits and then the two big squares dealt with it do not.</summary>
    public static MainGameLevelData OneMoveFromLosing(int id) => new()
    {
        Id = id,
        Width = 8,
        Goals = [new Goal(BlockType.Star, 5)],
        IsFixedWidget = true,
        FixedWidgets = [new(1, 0, 0, 0), new(30, 1, 0, 0), new(30, 2, 0, 0)],
        AllBlock = [.. from x in Enumerable.Range(0, 8) from y in Enumerable.Range(0, 8) where (x + y) % 2 == 0 select new BlockData(x, y, BlockType.Normal)],
    };

    /// <summary>A saved board of every other cell, whose tray holds a single cell and two big squares.</summary>
    public static ChallengeLevelData EndlessOneMoveFromLosing() => new()
    {
        AllBlock = [.. from x in Enumerable.Range(0, 10) from y in Enumerable.Range(0, 10) where (x + y) % 2 == 0 select new BlockData { X = x, Y = y }],
        widgets = [new(1, 0, 0, 0), new(30, 1, 0, 0), new(30, 2, 0, 0)],
    };
}
