/*
 * Plays levels through pointer taps and drags and compares the analytics events written meanwhile
 * with exact lists. A test boots a player, directly or through Play, and then alternates between
 * acting and calling Events, which hands out only what was written since its last call. That makes
 * the order of calls matter: an Events call whose result is dropped clears the events of the
 * set-up, so that the next list holds just those of the step under test. The waits for a dialog or
 * a playable board come before the reading, because the events belong to what those waits let
 * happen.
 */
namespace Joinery.Game.Tests;

/// <summary>
/// What a level played by the pointer tells the analytics of the stand-in host: each event as the host wrote it, the named
/// events by their "ext" member, the others by action and label.
/// </summary>
public sealed class AnalyticsJourneys : IDisposable
{
    /// <summary>
    /// The level reached and played in the tests that go through Play; it shows up in their events
    /// as L0003_0003, or as L_3 in the retry.
    /// </summary>
    private const int Level = 3;

    /// <summary>
    /// Set by Play or by the test itself, since the boot differs from test to test. Dispose relies
    /// on it, so a test has to boot a player before anything in it can fail.
    /// </summary>
    private Player player = null!;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Installs the given level, sets the map mode and the coins while booting, then enters by the
    /// button and returns once the board takes moves. The start events are already written by then,
    /// so a caller must assert them or drop them.
    /// </summary>
    private void Play(MainGameLevelData level, int coins = 200)
    {
        player = TestLevels.Boot(reached: Level, prepare: () =>
        {
            TestLevels.Install(level);
            KVStorage.SetInt("test_map_mode", 0);
            UserData.Instance.Coins = coins;
        });
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
    }

    /// <summary>
    /// Made on the first call of Events and kept for the test, as it remembers how far the events
    /// have been read. A fresh log for each call would report old events again. Its reader turns a
    /// file that does not exist yet into empty text.
    /// </summary>
    private AnalyticsLog? log;

    /// <summary>The events written since the last call.</summary>
    private List<string> Events() =>
        (log ??= new AnalyticsLog(() => player.Read(() => DataFolder.ReadText(AnalyticsFile.Name) ?? ""))).Events();

    private static void AssertSent(IReadOnlyList<string> events, params string[] expected) => AnalyticsLog.AssertSent(events, expected);

    [Fact]
    public void A_level_reports_its_start_its_props_and_its_win_with_the_pieces_placed_and_the_reward()
    {
        Play(TestLevels.OneMoveFromWinning(Level), coins: 200);
        // This also uses up the start events, so the next list begins with the props.
        AssertSent(Events(), "realtime level_mode_enter L0003_0003", "named level_start L0003_0003");

        var props = player.Read(() => player.Controller!.mainGameBottomUI);
        player.Tap(props.transWidgetBtn);
        player.Run(0.6);
        player.Tap(props.transWidgetBtn);
        player.Run(0.6);
        player.Tap(props.refreshBtn);
        player.Run(1.5);
        // Two taps on rotate give the same pair of events twice, and the refresh gives a pair of
        // its own. The list is compared before the winning move, to keep the props apart from the
        // win.
        AssertSent(Events(), "named rotate normal@0@60@0", "realtime prop rotate use", "named rotate normal@0@60@0",
            "realtime prop rotate use", "named refresh normal@0@60@40", "realtime prop refresh use");

        Assert.True(player.Drag(0, new Cell(7, 7)));
        player.WaitFor<MainGameWinDialog>();
        // The win pays a reward, so the balance is read after the win dialog is up and put into
        // the expected event instead of a fixed number.
        int coins = player.Read(() => UserData.Instance.Coins);
        AssertSent(Events(), "named level_widgets_combined L0003_0003@1@0", $"realtime level_mode_win L0003_0003 0@1@0@5@{coins}",
            "named level_up L0003_0003");
    }

    [Fact]
    public void Only_a_level_that_begins_reports_its_start_and_counts_as_a_play()
    {
        // Boots without Play, because the state before the level is entered is what the first
        // assertions look at.
        player = TestLevels.Boot(reached: Level, prepare: () => KVStorage.SetInt("test_map_mode", 1));
        int Plays() => player.Read(() => KVStorage.GetInt("play_levels_count"));
        // Keeps the two kinds of start event and drops the rest, yet it still uses up everything
        // Events returns. An empty result therefore speaks for the whole stretch since the
        // previous call.
        List<string> Starts() => [.. Events().Where(sent => sent.StartsWith("named level_start ", StringComparison.Ordinal)
            || sent.StartsWith("realtime level_mode_enter ", StringComparison.Ordinal)).Select(sent => sent.TrimEnd())];

        // The home page is up with the level set up behind it on the game page: nothing has been played.
        Assert.Empty(Starts());
        Assert.Equal(0, Plays());

        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        Assert.Equal(["realtime level_mode_enter L0003_0003", "named level_start L0003_0003"], Starts());
        Assert.Equal(1, Plays());

        // Back home after the win, the next level is set up behind the map and its card is up: still not played.
        TestLevels.WinAtOnce(player);
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        var card = player.WaitFor<SelectLevelDialog>();
        // Covers the time from the first start through the win to the card of level 4. The play
        // count must still be 1, although level 4 is already set up.
        Assert.Empty(Starts());
        Assert.Equal(1, Plays());

        card.Tap(dialog => dialog.playBtn);
        player.WaitUntilPlayable();
        Assert.Equal(["realtime level_mode_enter L0004_0004", "named level_start L0004_0004"], Starts());
        Assert.Equal(2, Plays());
    }

    [Fact]
    public void A_lost_level_reports_the_revive_offer_the_coins_it_lacked_and_the_failure()
    {
        // 40 coins are fewer than the 100 that a revive costs, so the attempt to buy one below
        // must be refused.
        Play(TestLevels.OneMoveFromLosing(Level), coins: 40);
        Events();
        Assert.True(player.Drag(0, new Cell(1, 0)));
        var offer = player.WaitFor<LevelBackLifeDialog>();
        // The first level_fail comes with the offer; the second, after the offer is declined, is
        // asserted at the end together with level_mode_lose.
        AssertSent(Events(), "named level_fail L0003_0003", "named revive_show L0003_0003", "realtime level_revive show");

        player.Run(1.5);
        offer.Tap(dialog => dialog.usermoney);
        player.Run(1);
        AssertSent(Events(), "realtime level_revive coin_lack");
        // Closes the top dialog before the offer's own back button is tapped, because the pointer
        // reaches only what is not covered.
        player.Read(() => Dialog.TryCloseDialog());
        player.Run(1);

        player.Tap(player.Read(() => offer.Dialog.backButton));
        player.WaitFor<LevelGameOverDialog>();
        AssertSent(Events(), "realtime level_mode_lose L0003_0003", "named level_fail L0003_0003");
    }

    [Fact]
    public void Playing_a_level_again_from_the_pause_dialog_reports_the_retry()
    {
        Play(TestLevels.OneMoveFromWinning(Level));
        // Drops the start events, which another test asserts.
        Events();
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.retryButton);
        player.Run(1);
        AssertSent(Events(), "realtime game_over 0", "realtime level_mode_retry L_3");
    }

    [Fact]
    public void The_jigsaw_entry_reports_its_buttons_with_the_main_level_and_a_start_with_the_jigsaw_level()
    {
        player = TestLevels.Boot(reached: 12, prepare: () => KVStorage.SetInt("test_map_mode", 1));
        Events();
        player.Tap(player.Read(() => Scenes.Find<BranchLineModelEntry>()!.button));
        var line = player.WaitFor<BranchLineDialog>();
        // The dialog builds the level's masks behind a loading panel first.
        Assert.True(player.Host.RunUntil(() => Scenes.Find<LoadingDialog>() is null, 5));
        player.Tap(player.Read(() => line.Dialog.jigsawEntry.helpBtn));
        player.WaitFor<PuzzleHelpDialog>().Tap(dialog => dialog.closeBtn);
        player.Run(1);
        player.Tap(player.Read(() => line.Dialog.jigsawEntry.enterBtn));
        player.Run(2);
        // Only the enter event carries the jigsaw's own level, L0001_0001; the other named events
        // carry the main level 12 that the player has reached.
        AssertSent(Events(), "named home_mini_clk L0012_0012", "realtime branchline entry_clk", "named mini_jigsaw_help L0012_0012", "named mini_jigsaw_enter L0001_0001",
            "named mini_jigsaw_entry L0012_0012");
    }

    [Fact]
    public void An_endless_game_reports_its_start_its_revive_offer_and_its_end_with_the_score()
    {
        player = TestLevels.Boot(reached: 12, prepare: () =>
        {
            // These settings mark the player as one who has been home before, needs no tutorial
            // and has a name, so that nothing stands between the button and the board.
            EnginePrefs.SetInt("IsFirstGame", 0);
            EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
            EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
            EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, 5000);
            // The saved game puts the board one move from losing, so a single drag ends it.
            GameDataSave.WriteData(TestLevels.EndlessOneMoveFromLosing(), GameModel.Ten);
        });
        player.EnterEndless();
        AssertSent(Events(), "realtime challenge enter", "named level_start_challenge L0012_0012");

        Assert.True(player.Drag(0, new Cell(1, 0)));
        // Declining the offer leads to the lose dialog, and the end events are read only once that
        // is up.
        player.WaitFor<GameOverAdDialog>().Tap(dialog => dialog.backButton);
        player.WaitFor<LoseDialog>();
        AssertSent(Events(), "realtime challenge fail_dialog show", "named level_up_challenge L0012_0012");
    }
}
