/*
 * Checks how an unfinished main level is saved to a file, laid over the freshly loaded level, and
 * deleted when it no longer applies. The constructor boots the game without a scene and sets the
 * mode, branch and current level, which are shared state that the cache code goes by. Tests save a
 * game from GameInPlay or write the file's text themselves, then load the level and look at the
 * first goal's count: 2 means the cache was used, 0 means a fresh level.
 */
namespace Joinery.Game.Tests;

/// <summary>The unfinished main level: what is kept, when it comes back, and when it is dropped.</summary>
public sealed class LevelCacheTests : IDisposable
{
    /// <summary>
    /// The JSON texts below spell this number out as LevelId 12, so they must change along with it.
    /// </summary>
    private const int Level = 12;

    private readonly HeadlessHost host = new();

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for every case. Booting comes first,
    /// because the settings after it belong to the booted game.
    /// </summary>
    public LevelCacheTests()
    {
        JoineryGame.Boot(host.App, new BootOptions { LoadsFirstScene = false });
        TestLevels.Install();
        GameDefine.GAME_TYPE = GameModeType.Levels;
        BranchPlayManager.Instance.branchType = BranchType.Main;
        UserData.Instance.ForceSetCurrentLevel(Level);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A game of the level some moves in: a block placed, a goal partly done, a piece left in the tray.</summary>
    private static GameCore GameInPlay()
    {
        // GameCore is given no level, so it depends on the current level, mode and branch being
        // set before this method is called.
        var core = new GameCore();
        foreach (var block in core.levelInfo.AllBlockData)
            core.gameBoard.AddBlock(block.X, block.Y, block);
        core.gameBoard.AddBlock(5, 5, new BlockData(5, 5, BlockType.Normal));
        core.levelInfo.LevelGoals[0].currentCount = 2;
        core.widgetsManager.AddWidget(new WidgetDataModel { Id = 7, Index = 1, RotationIndex = 2 });
        core.Start();
        return core;
    }

    private static LevelInfo Load(int level) => InitLevelHelper.Instance.LoadLevel(level, BranchType.Main);

    [Fact]
    public void A_level_left_in_play_comes_back_as_it_was_and_another_level_ignores_it()
    {
        LevelCacheUtils.SaveMainLevelCache(GameInPlay(), []);

        var resumed = Load(Level);
        Assert.Equal(2, resumed.LevelGoals[0].currentCount);
        Assert.Contains(resumed.AllBlockData, block => (block.X, block.Y) == (5, 5));
        // The level's own three blocks and the one that GameInPlay placed at (5, 5).
        Assert.Equal(4, resumed.AllBlockData.Count);
        Assert.Equal((7, 1, 2), (resumed.levelData.WidgetsCache[0].Id, resumed.levelData.WidgetsCache[0].Index,
            resumed.levelData.WidgetsCache[0].RotationIndex));
        Assert.IsType<LevelAnalyticsData>(resumed.levelAnalyticsData);

        var other = Load(Level + 1);
        Assert.Equal(0, other.LevelGoals[0].currentCount);
        Assert.Empty(other.levelData.WidgetsCache);
    }

    [Fact]
    public void A_cache_is_kept_while_its_level_file_is_unchanged_and_dropped_when_the_file_changes()
    {
        LevelCacheUtils.SaveMainLevelCache(GameInPlay(), []);
        Assert.Equal(2, Load(Level).LevelGoals[0].currentCount);

        // The id stays 12 and only the goals differ, so the change can be noticed only by
        // comparing the level's content.
        TestLevels.Install(TestLevels.Plain(Level, new Goal(BlockType.Star, 3), new Goal(BlockType.Ice, 4)));
        Assert.Equal(0, Load(Level).LevelGoals[0].currentCount);
    }

    [Fact]
    public void Only_main_line_level_games_touch_the_cache()
    {
        LevelCacheUtils.SaveMainLevelCache(GameInPlay(), []);

        // Deleting while the puzzle branch is active must leave the main level's file alone.
        BranchPlayManager.Instance.branchType = BranchType.Puzzle;
        LevelCacheUtils.DeleteGameCache();
        BranchPlayManager.Instance.branchType = BranchType.Main;
        Assert.True(DataFolder.Exists(LevelCacheUtils.MainGameDataSaveFile));

        // The level number still fits and the file is still there, so the game mode alone must
        // keep the saved count of 2 from being applied.
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        var endless = new LevelInfo(Level, TestLevels.Plain(Level, new Goal(BlockType.Star, 3)));
        LevelCacheUtils.ParseLevelCache(endless);
        Assert.Equal(0, endless.LevelGoals[0].currentCount);
    }

    [Fact]
    public void The_first_level_and_an_ended_game_are_never_kept()
    {
        // This game is on level 12, so its failure is the only thing that bars it from being
        // saved. The second game is in play but on level 1. Neither may write the file, so one
        // check at the end covers both.
        var ended = GameInPlay();
        ended.GameFail();
        LevelCacheUtils.SaveMainLevelCache(ended, []);

        UserData.Instance.ForceSetCurrentLevel(1);
        LevelCacheUtils.SaveMainLevelCache(GameInPlay(), []);

        Assert.False(DataFolder.Exists(LevelCacheUtils.MainGameDataSaveFile));
    }

    [Fact]
    public void A_mole_underground_when_the_game_is_kept_comes_back_in_a_free_hole()
    {
        var level = TestLevels.Plain(Level, new Goal(BlockType.Mole, 1));
        // Holes are stored as x + y * 8: 57 is (1, 7), where the mole went under, and 36 is (4,
        // 4), where it is expected back.
        level.MoleHoleList = [1 + 7 * 8, 4 + 4 * 8];
        TestLevels.Install(level);
        var mole = new BlockData(1, 7, BlockType.Mole);

        LevelCacheUtils.SaveMainLevelCache(GameInPlay(), hiddenMoles: [mole]);

        var back = Assert.Single(Load(Level).AllBlockData, block => block.Type == BlockType.Mole);
        Assert.Equal((4, 4), (back.X, back.Y));
    }

    /// <summary>
    /// The cases in order: no JSON, a goal count below zero, a block outside the 8 columns, two
    /// blocks on one cell, a 2 by 2 basket at (6, 4) that also covers the block at (7, 5), a piece
    /// with id 0, and the cache of another level.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"LevelId":12,"LevelWith":8,"Goals":[{"type":"Star","total":3,"currentCount":-1}]}""")]
    [InlineData("""{"LevelId":12,"LevelWith":8,"BlockDataArray":[{"X":20,"Y":1}]}""")]
    [InlineData("""{"LevelId":12,"LevelWith":8,"BlockDataArray":[{"X":2,"Y":1},{"X":2,"Y":1}]}""")]
    [InlineData("""{"LevelId":12,"LevelWith":8,"BlockDataArray":[{"X":6,"Y":4,"Type":"FruitBasket","SizeW":2,"SizeH":2},{"X":7,"Y":5}]}""")]
    [InlineData("""{"LevelId":12,"LevelWith":8,"WidgetDataList":[{"Id":0}]}""")]
    [InlineData("""{"LevelId":11,"LevelWith":8}""")]
    public void A_cache_that_holds_what_no_game_can_reach_counts_as_unreadable_and_is_set_aside(string text)
    {
        DataFolder.Save(LevelCacheUtils.MainGameDataSaveFile, text);
        // Saving normally is bypassed here, so the stored level id is set by hand; it fits, which
        // leaves the text itself as the reason for refusal.
        EnginePrefs.SetInt(LevelCacheUtils.PREF_MainLevelCacheID, Level);

        Assert.Null(LevelCacheUtils.RestoreCache(Level));
        Assert.Equal(0, Load(Level).LevelGoals[0].currentCount);
        Assert.False(DataFolder.Exists(LevelCacheUtils.MainGameDataSaveFile));
    }

    // Found by damaging the progress store: without the flag that marks an older installation's level as handled, every
    // start deleted the level in play, even one written by this version.
    [Fact]
    public void Only_a_cache_without_its_level_fingerprint_goes_as_an_older_installations()
    {
        const string file = LevelCacheUtils.MainGameDataSaveFile;
        LevelCacheUtils.SaveMainLevelCache(GameInPlay(), []);
        LevelCacheUtils.DeleteCacheOfOlderVersion();
        Assert.Equal(2, Load(Level).LevelGoals[0].currentCount);

        // This cleanup leaves unreadable text in place; such a file is dropped when the level is
        // loaded.
        DataFolder.Save(file, "not json at all");
        LevelCacheUtils.DeleteCacheOfOlderVersion();
        Assert.True(DataFolder.Exists(file));

        DataFolder.Save(file, """{"LevelId":12,"LevelWith":8,"LevelHash":""}""");
        LevelCacheUtils.DeleteCacheOfOlderVersion();
        Assert.False(DataFolder.Exists(file));
    }
}
