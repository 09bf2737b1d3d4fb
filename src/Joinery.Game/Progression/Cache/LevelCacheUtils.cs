using System.Security.Cryptography;
using System.Text;

namespace Joinery.Game;

/// <summary>
/// Keeps the one unfinished main level, so that it resumes where it was left, and the endless board through the same
/// doors. Only main-line level games touch the level cache; the daily run and the jigsaw line keep nothing.
/// </summary>
public static class LevelCacheUtils
{
    public const string MainGameDataSaveFile = "MainLevelCache.json";
    public const string PREF_MainLevelCacheID = "main_level_cache_id";

    private const int FirstCachedLevel = 2;

    private static bool IsMainLevelGame =>
        GameDefine.GAME_TYPE == GameModeType.Levels && BranchPlayManager.Instance.branchType == BranchType.Main;

    /// <summary>The app pauses, resumes or quits, or the player goes home: an ended game's save goes, a running one is kept.</summary>
    public static void OnGamePaused()
    {
        if (MainGameController.Instance?.GameCore is not { } core)
            return;

        if (core.gameState == MGameState.End)
            DeleteGameCache();
        else
            SaveGameCache();
    }

    public static void SaveGameCache()
    {
        if (IsMainLevelGame && MainGameController.Instance is { GameCore: { } core } controller)
        {
            try
            {
                SaveMainLevelCache(core, controller.board?.movesResponse?.HiddenMoles ?? []);
            }
            catch (Exception error) when (error is IOException or InvalidOperationException or NotSupportedException)
            {
                Log.Warning($"The unfinished level could not be kept: {error.Message}");
            }
        }
        else if (GameDefine.GAME_TYPE == GameModeType.Challenge)
        {
            MainGameController.Instance?.SaveLevelData();
        }
    }

    public static void DeleteGameCache()
    {
        if (IsMainLevelGame)
            DeleteMainLevelCache();
        else if (GameDefine.GAME_TYPE == GameModeType.Challenge && MainGameController.Instance is { } controller)
            GameDataSave.DataClear(GameDataSave.GameBoardDataSaveFile, controller.gameModel);
    }

    /// <summary>
    /// Writes the game as it stands. The moles hiding underground are off the board, so they are handed in and written
    /// back into free holes: without them the level could not be won.
    /// </summary>
    public static void SaveMainLevelCache(GameCore core, IReadOnlyList<BlockData> hiddenMoles)
    {
        if (core.curLevel < FirstCachedLevel || core.gameState == MGameState.End)
            return;

        var level = core.levelInfo;
        var board = core.gameBoard;
        var cache = new MainLevelCache
        {
            LevelId = core.curLevel,
            LevelWith = level.LevelWidth,
            Goals = level.LevelGoals,
            BlockDataArray =
            [
                .. board.placeHolders
                    .Select(holder => holder?.blockData)
                    .Where(block => block is not null && (block.Type != BlockType.None || block.HasCover) && block.dependBlock is null)
                    .Cast<BlockData>(),
            ],
            DecorDataArray =
            [
                .. board.decorPlaceHolders
                    .Select(holder => holder?.decorData)
                    .Where(decor => decor is not null && decor.Type != DecorType.None && decor.dependDecor is null)
                    .Cast<DecorData>(),
            ],
            WidgetDataList = [.. core.widgetsManager.widgets],
            LevelHash = LevelFileHash(core.curLevel),
        };

        if (MainGameController.Instance?.levelAnalyticsData is { } counters)
            (cache.widgetsCombined, cache.reviveTimes) = (counters.widgetsCombined, counters.reviveTimes);
        ReturnMolesToHoles(cache, level, hiddenMoles);
        Save(cache);
    }

    /// <summary>Writes the file; the id names it only once it is written.</summary>
    public static void Save(MainLevelCache cache)
    {
        if (DataFolder.Save(MainGameDataSaveFile, FileUtils.ParseToJson(cache) + "\n"))
            EnginePrefs.SetInt(PREF_MainLevelCacheID, cache.LevelId);
    }

    public static void DeleteMainLevelCache() => DataFolder.Delete(MainGameDataSaveFile);

    /// <summary>
    /// Deletes a cache that carries no fingerprint of its level file, as those of older versions do not. One that carries it
    /// is checked against its level when it resumes; one that cannot be read is left to be set aside then.
    /// </summary>
    public static void DeleteCacheOfOlderVersion()
    {
        try
        {
            if (DataFolder.ReadText(MainGameDataSaveFile) is { } text && FileUtils.ParseToObject<MainLevelCache>(text) is { LevelHash: "" })
                DeleteMainLevelCache();
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or NotSupportedException or ArgumentException)
        {
            // Not a cache at all: resuming sets it aside.
        }
    }

    /// <summary>The cache of that level, or none. A file that cannot be read, or holds what no game can reach, counts as none.</summary>
    public static MainLevelCache? RestoreCache(int currentLevel)
    {
        int id = EnginePrefs.GetInt(PREF_MainLevelCacheID);
        if (id <= 0 || id != currentLevel || DataFolder.ReadText(MainGameDataSaveFile) is not { } text)
            return null;

        MainLevelCache? cache;
        try
        {
            cache = FileUtils.ParseToObject<MainLevelCache>(text);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or NotSupportedException or ArgumentException)
        {
            cache = null;
        }

        if (cache is not null && FindFault(cache, currentLevel) is null)
            return cache;

        Reg.PlatformAPI.ReportRealTimeEvent("Parse_Error", currentLevel.ToString(), "");
        DataFolder.SetAside(MainGameDataSaveFile, "it holds no game that can be resumed");
        return null;
    }

    /// <summary>
    /// Puts a matching cache in place of a freshly loaded main level's goals, board and tray. The level's own line decides,
    /// not the line last played: a main level's start card on the map after a jigsaw game shows the level as it was left.
    /// </summary>
    public static void ParseLevelCache(LevelInfo levelInfo)
    {
        if (GameDefine.GAME_TYPE != GameModeType.Levels || levelInfo.branchType != BranchType.Main)
            return;

        if (RestoreCache(levelInfo.curLevel) is not { } cache || cache.LevelWith != levelInfo.LevelWidth
            || CheckLevelChanged(levelInfo, cache))
            return;

        var data = levelInfo.levelData;
        data.Goals = cache.Goals;
        data.AllBlock.Clear();
        data.AllBlock.AddRange(cache.BlockDataArray);
        data.AllDecors.Clear();
        data.AllDecors.AddRange(cache.DecorDataArray);
        data.WidgetsCache = cache.WidgetDataList;
        levelInfo.levelAnalyticsData = new LevelAnalyticsData
        {
            currentLevel = levelInfo.curLevel,
            widgetsCombined = cache.widgetsCombined,
            reviveTimes = cache.reviveTimes,
            type = BranchType.Main,
        };
    }

    /// <summary>
    /// True when the level file is no longer the one the cache was taken from. A cache of an older version carries no
    /// fingerprint; it is kept when the level still has the same width and the same goals.
    /// </summary>
    public static bool CheckLevelChanged(LevelInfo levelInfo, MainLevelCache cache)
    {
        if (cache.LevelHash.Length > 0)
            return cache.LevelHash != LevelFileHash(levelInfo.curLevel);

        var goals = levelInfo.LevelGoals;
        return levelInfo.LevelWidth != cache.LevelWith || goals.Count != cache.Goals.Count
            || !goals.TrueForAll(goal => cache.Goals.Exists(kept => kept.type == goal.type && kept.total == goal.total));
    }

    private static string LevelFileHash(int level)
    {
        var text = Assets.Text(GameDataSave.LevelPath(level, BranchType.Main)) ?? "";
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12);
    }

    private static string? FindFault(MainLevelCache cache, int level)
    {
        if (cache.LevelId != level)
            return "it is of another level";
        if (cache.Goals is null || cache.BlockDataArray is null || cache.DecorDataArray is null || cache.WidgetDataList is null)
            return "a list is missing";
        if (cache.Goals.Exists(goal => goal is null || goal.total < 0 || goal.currentCount < 0))
            return "a goal has a negative count";
        if (cache.WidgetDataList.Count > WidgetsManager.TraySize || cache.WidgetDataList.Exists(piece => piece is null || piece.Id <= 0))
            return "the tray holds what no tray can";
        if (cache.widgetsCombined < 0 || cache.reviveTimes < 0)
            return "a counter is negative";

        // A larger element claims every cell of its rectangle: a roll of the board can have split one, so that another
        // block stands in a cell that the element would take again when the game resumes.
        if (cache.BlockDataArray.Exists(block => block is null))
            return "a block is missing";
        var cells = cache.BlockDataArray.SelectMany(Footprint).ToList();
        if (cells.Distinct().Count() != cells.Count)
            return "two blocks share a cell";

        var board = new MainGameLevelData { Width = cache.LevelWith, AllBlock = cache.BlockDataArray, AllDecors = cache.DecorDataArray };
        return BoardBounds.FindFault(board);
    }

    private static IEnumerable<(int X, int Y)> Footprint(BlockData block)
    {
        for (var x = 0; x < Math.Max(1, block.SizeW); x++)
        {
            for (var y = 0; y < Math.Max(1, block.SizeH); y++)
                yield return (block.X + x, block.Y + y);
        }
    }

    private static void ReturnMolesToHoles(MainLevelCache cache, LevelInfo level, IReadOnlyList<BlockData> hiddenMoles)
    {
        if (hiddenMoles.Count == 0)
            return;

        int width = level.LevelWidth;
        var taken = cache.BlockDataArray.Select(block => block.X + block.Y * width).ToHashSet();
        var free = level.levelData.MoleHoleList.Concat(Enumerable.Range(0, width * width)).Where(taken.Add).Distinct();
        using var cells = free.GetEnumerator();
        foreach (var mole in hiddenMoles)
        {
            if (!cells.MoveNext())
                break;

            var copy = FileUtils.ParseToObject<BlockData>(FileUtils.ParseToJson(mole))!;
            (copy.X, copy.Y) = (cells.Current % width, cells.Current / width);
            cache.BlockDataArray.Add(copy);
        }
    }
}
