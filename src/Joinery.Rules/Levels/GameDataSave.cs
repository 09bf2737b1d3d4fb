using System.Text.Json;

namespace Zentrik.Core;

/// <summary>The level files that ship with the game, the endless save, and the player's way through the main line.</summary>
public static partial class GameDataSave
{
    public const string ChallengeLevelPath = "DataFile/Level_Challenge";

    private const int FirstWinModeLevel = 10;
    private const int LastWinModeLevel = 49;
    private const int WinModeStreak = 3;

    /// <summary>The resource of a level. A number beyond the end of its line gives the last.</summary>
    public static string LevelPath(int level, BranchType branch) => branch == BranchType.Puzzle
        ? $"DataFile/PuzzleGameLevels/Level_{CalculateLevelId(level, GameDefine.JIGSAW_GAME_MAX_LEVEL)}"
        : $"DataFile/MainGameLevels/Level_{CalculateLevelId(level, GameDefine.MAIN_GAME_MAX_LEVEL)}";

    public static int CalculateLevelId(int level, int maxLevel) => Math.Min(level, maxLevel);

    /// <inheritdoc cref="LoadLevelFile"/>
    public static MainGameLevelData? LoadMainGameLevelData(int level, BranchType branch) => LoadLevelFile(LevelPath(level, branch));

    /// <inheritdoc cref="LoadLevelFile"/>
    public static MainGameLevelData? LoadChallengeLevelData() => LoadLevelFile(ChallengeLevelPath);

    /// <summary>Stores the progress after a won main level, and returns the next one.</summary>
    public static int MoveToNextLevel(int curLevel)
    {
        const int Last = GameDefine.MAIN_GAME_MAX_LEVEL;
        var next = curLevel + 1;
        Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, next);
        if (Prefs.GetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 1) < next)
            Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, next);

        var wins = CountUp(GameDefine.WIN_COUNT);
        Prefs.SetInt(GameDefine.LOSE_COUNT, 0);
        Prefs.SetInt(GameDefine.IS_LOSE_MODE, 0);
        if (curLevel is >= FirstWinModeLevel and <= LastWinModeLevel && wins >= WinModeStreak)
            Prefs.SetInt(GameDefine.IS_WIN_MODE, 1);

        if (next > Last && Prefs.GetInt(GameDefine.LEVEL_CLEAR_MAX_LEVEL) < next)
        {
            Prefs.SetInt(GameDefine.LEVEL_CLEAR_MAX_LEVEL, Last);
            var times = CountUp(GameDefine.LEVEL_CLEAR_TIMES);
            RulesHost.Reports?.SendUserEventCustom("level_clear", $"L{Last:D4}_{Last:D4}@{times}");
        }

        return next;
    }

    private static int CountUp(string key)
    {
        var count = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, count);
        return count;
    }

    /// <summary>Reads a fresh copy of a level's record; null when its file is missing or empty.</summary>
    /// <exception cref="InvalidDataException">The file is faulty. The message names it and the field.</exception>
    private static MainGameLevelData? LoadLevelFile(string path) =>
        Parse<MainGameLevelData>(path, Assets.Text(path), BoardBounds.FindFault);

    private static T? Parse<T>(string file, string? text, Func<T, string?> findFault) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            var record = FileUtils.ParseToObject<T>(text);
            var fault = record == null ? "the file holds no record" : findFault(record);
            return fault == null ? record : throw new InvalidDataException($"{file}: {fault}.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file}: {error.Path} cannot be read. {error.Message}", error);
        }
    }
}
