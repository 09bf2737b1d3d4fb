namespace Zentrik.Core;

/// <summary>Picks the level file for the mode and line being played, and lets a saved game take its place.</summary>
public sealed class InitLevelHelper
{
    private static readonly AppLocal<InitLevelHelper> instance = new(() => new InitLevelHelper());

    /// <summary>The level that was loaded last.</summary>
    public LevelInfo? levelInfo;

    public static InitLevelHelper Instance => instance.Value;

    /// <summary>Reads a level's record. The endless mode and the daily run share one, whatever the number.</summary>
    public static MainGameLevelData? LoadLevelData(int level, BranchType branch)
    {
        if (level <= 0)
            return null;

        return GameDefine.GAME_TYPE == GameModeType.Levels
            ? GameDataSave.LoadMainGameLevelData(level, branch)
            : GameDataSave.LoadChallengeLevelData();
    }

    public LevelInfo GetLevelInfo(int level, bool force, BranchType branch)
    {
        if (force && branch != BranchType.Puzzle)
            RulesHost.LevelLines.HideJigsawMasks();
        return LoadLevel(level, branch);
    }

    /// <summary>Loads a level to be played, as the player left it.</summary>
    public LevelInfo LoadLevel(int level, BranchType branch)
    {
        levelInfo = ReadLevelInfo(level, branch);
        if (branch != BranchType.Puzzle)
            RulesHost.LevelLines.ResumeUnfinished(levelInfo);
        return levelInfo;
    }

    /// <summary>Loads a level as its file has it.</summary>
    /// <exception cref="InvalidDataException">The file is missing or faulty.</exception>
    public LevelInfo ReadLevelInfo(int level, BranchType branch)
    {
        if (LoadLevelData(level, branch) is { } data)
            return new LevelInfo(level, data);

        var path = GameDefine.GAME_TYPE == GameModeType.Levels
            ? GameDataSave.LevelPath(level, branch)
            : GameDataSave.ChallengeLevelPath;
        throw new InvalidDataException($"{path}: the file is missing or empty.");
    }
}
