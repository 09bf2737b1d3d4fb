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
}
