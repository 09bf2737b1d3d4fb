/*
 * Plays the daily challenge from its goal card through a ninety-second run to the result dialog
 * and the gate that holds the next run back until local midnight. The scripted tests build single
 * parts into the scene: StartRun sets a run going, game.Run lets time pass, and Result waits for
 * the dialog, which a test shows itself or the spent clock brings up. Game type, scene,
 * preferences and coins are reached through statics, so a test sets them before the part that
 * reads them. The closing class takes the whole way from the home button with a booted player.
 */
namespace Joinery.Game.Tests;

public sealed class DailyJourneys : ScriptedGame
{
    /// <summary>A daily run as the endless scene holds it: the count-down, which the closing goal card sets going.</summary>
    private GameCountDown StartRun()
    {
        GameDefine.GAME_TYPE = GameModeType.Daily;
        var countDown = GameCountDown.Build(Scenes.Root);
        game.Step();
        // No goal card is shown in this setup, so the resume event is what sets the clock going;
        // without it totalTime would stay at 90.
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
        return countDown;
    }

    [Fact]
    public void The_goal_card_shows_the_goal_and_starts_the_clock_when_it_closes()
    {
        // Built here without StartRun, so no resume event is dispatched and only the closing card
        // can start the clock.
        var countDown = GameCountDown.Build(Scenes.Root);
        var dealt = 0;
        DailyChallengeGoalDialog.ShowDialog(() => dealt++);
        game.Run(1);
        Assert.Equal("Reach 200 points!", Scenes.Find<DailyChallengeGoalDialog>()!.tips.Text);
        Assert.Equal(90, countDown.totalTime);
        game.Run(3);
        Assert.Null(Scenes.Find<DailyChallengeGoalDialog>());
        Assert.Equal(1, dealt);
        // The card closes by itself somewhere in these three seconds, so between one and three of
        // them have been counted: 90 - 1 = 89 down to 90 - 3 = 87.
        Assert.InRange(countDown.totalTime, 87, 89);
    }

    /// <summary>
    /// Waits up to 100 seconds, longer than a whole 90-second run, so a test may let the clock
    /// itself bring up the dialog. A dialog that does not come ends in an exception rather than a
    /// null.
    /// </summary>
    private DailyChallengeDialog Result() =>
        game.RunUntil(() => Scenes.Find<DailyChallengeDialog>() is not null, 100) ? Scenes.Find<DailyChallengeDialog>()! : throw new TimeoutException();

    [Fact]
    public void A_run_won_with_time_left_stops_the_clock_and_a_box_pays_its_coins()
    {
        var countDown = StartRun();
        game.Run(20);
        DailyChallengeDialog.ShowDialog(true, 210, 0, false);
        var dialog = Result();
        int left = countDown.totalTime;
        game.Run(5);
        // Five seconds pass with the dialog up; a clock still running would have lost about five,
        // so the one second of slack cannot hide it.
        Assert.InRange(countDown.totalTime, left - 1, left);
        // The report starts with the failure type and the points, here 0 for a win and 210.
        Assert.Contains(host.Take("sendRealTimeEvents"), call => call.Contains("0_210_", StringComparison.Ordinal));

        int before = UserData.Instance.Coins;
        // A winner has to open a box before the way on shows, while a lost run shows it at once.
        Assert.False(dialog.continueBtn.Node.Active);
        game.Tap(dialog.boxBtn[1].Node);
        game.Run(0.5);
        Assert.InRange(dialog.rewardCoins, 20, 199);
        Assert.Equal(before + dialog.rewardCoins, UserData.Instance.Coins);

        // The card says what the box held, the boxes left shut lock, and the way on appears.
        Assert.Equal($"The chest held {dialog.rewardCoins} coins!", dialog.congrats.Text);
        Assert.Equal(["Rewards/box_locked", "Rewards/box_open", "Rewards/box_locked"], dialog.boxBtn.Select(box => box.btnImg!.Sprite!.Name));
        Assert.True(dialog.continueBtn.Node.Active);
        // A second box is tapped after one has been opened, and the coins must stay at the sum
        // already paid.
        game.Tap(dialog.boxBtn[0].Node);
        game.Run(1);
        Assert.Equal(before + dialog.rewardCoins, UserData.Instance.Coins);
    }

    [Fact]
    public void The_time_runs_out_at_ninety_seconds_and_a_pause_does_not_speed_it_up()
    {
        var countDown = StartRun();
        double start = Time.Now;
        game.Run(10.5);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
        game.Run(0.2);
        // 10.7 seconds have run in all, so ten whole seconds are gone and 80 are left; a pause or
        // resume that counted a second of its own would give 79.
        Assert.Equal(80, countDown.totalTime);

        var dialog = Result();
        // The pause fell half a second into a tick. A clock that dropped that half would end at
        // 90.5 seconds and one that ticked twice per second far too early, and both miss the
        // tolerance of 0.1.
        Assert.Equal(90, Time.Now - start, tolerance: 0.1);
        Assert.Equal((0, "0s"), (countDown.totalTime, countDown.text.Text));
        Assert.True(dialog.result.Node.Active);
        Assert.Equal("Time up!", dialog.result.Text);
        Assert.False(dialog.playBtn.Node.Active);
    }

    [Fact]
    public void A_run_out_of_moves_reports_its_type_points_and_seconds()
    {
        StartRun();
        // The extra 0.05 carries the run just past its 35th second, so the report below ends in
        // 35.
        game.Run(35.05);
        DailyChallengeDialog.ShowDialog(false, 120, DailyChallengeDialog.OutOfMoves, false);
        var dialog = Result();
        Assert.Equal(("Out of moves!", "You scored 120 of 200 points."), (dialog.result.Text, dialog.scoreLine.Text));
        Assert.True(dialog.continueBtn.Node.Active);
        Assert.Contains(host.Take("sendRealTimeEvents"), call => call.Contains("1_120_35", StringComparison.Ordinal));
        Assert.All(dialog.boxBtn, box => Assert.False(box.Interactable));
    }

    /// <summary>
    /// The gate is the time left of the local day in seconds: 23:59 leaves 60, and 00:01 leaves 23
    /// hours 59 minutes, which is 86,340.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 60)]
    [InlineData(0, 1, 23 * 3600 + 59 * 60)]
    public void A_run_closes_the_gate_until_the_next_local_midnight(int hour, int minute, int gated)
    {
        // Five hours off UTC tells the local midnight from the UTC one: 23:59 here is 18:59 UTC,
        // which would leave 5 hours 1 minute instead of 60 seconds. Zone and time come before
        // StartRun, because starting the run stores the next time.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(5), "Here", "Here");
        game.Clock.UtcNow = new DateTimeOffset(2026, 6, 1, hour, minute, 0, TimeSpan.FromHours(5));
        StartRun();
        Assert.Equal(TimeUtil.GetServerTimestamp() + gated, DailyChallengeManager.Instance.GetNextTime());

        var entry = DailyHomeEntry.Build(Scenes.Root);
        game.Step(2);
        Assert.False(entry.btn.Interactable);
        game.Clock.Advance(TimeSpan.FromSeconds(gated));
        Assert.Equal(0, DailyChallengeManager.Instance.SecondsToNextRun());
        // A second entry is built after the clock has moved, so its state is read afresh and does
        // not depend on the first entry's count-down.
        var tomorrows = DailyHomeEntry.Build(Scenes.Root);
        game.Step(2);
        Assert.True(tomorrows.btn.Interactable);
    }

    [Fact]
    public void The_home_entry_counts_down_and_then_opens_the_entry_dialog()
    {
        // Writes the gate's preference directly, so no run is needed: 3725 seconds are 1 hour, 2
        // minutes and 5 seconds.
        EnginePrefs.SetInt("next_time", TimeUtil.GetServerTimestamp() + 3725);
        var entry = DailyHomeEntry.Build(Scenes.Root);
        game.Step(2);
        Assert.Equal("01:02:05", entry.titleTxt.Text);
        Assert.False(entry.btn.Interactable);

        game.Clock.Advance(TimeSpan.FromSeconds(3725));
        // Moving the wall clock is not the whole wait: the entry also has to live through its
        // count-down, with two seconds to spare.
        game.Run(3727);
        Assert.True(entry.btn.Interactable);
        Assert.Equal("Challenge", entry.titleTxt.Text);
        game.Tap(entry.btn.Node);
        var dialog = Result();
        // The same dialog serves as entry and as result: from home it offers Play and hides the
        // result line, the reverse of a finished run.
        Assert.True(dialog.playBtn.Node.Active);
        Assert.False(dialog.result.Node.Active);
    }
}

/// <summary>The daily run from the home page's button to its end, in the endless scene.</summary>
public sealed class DailyRunJourneys
{
    [Fact]
    public void A_run_started_from_home_times_out_after_ninety_seconds_and_closes_the_gate_until_midnight()
    {
        using var player = TestLevels.Boot(reached: 5, prepare: () => KVStorage.SetInt("test_map_mode", 1));
        player.Host.RunUntil(() => Scenes.Find<DailyHomeEntry>() is { Node.IsLive: true }, 10);
        player.Tap(player.Read(() => Scenes.Find<DailyHomeEntry>()!.btn));
        player.Run(1);
        player.WaitFor<DailyChallengeDialog>().Tap(dialog => dialog.playBtn);

        Assert.True(player.Host.RunUntil(() => Scenes.CurrentName == LoadSceneUtil.normalSceneName && GameCountDown.Instance is { Node.IsLive: true }, 10));
        player.WaitFor<DailyChallengeGoalDialog>();
        // The limit covers the 90 seconds of the clock and the few that the goal card holds it
        // back.
        player.Host.RunUntil(() => Dialog.OpenDialogs is [.., DailyChallengeDialog], 95);
        var result = player.WaitFor<DailyChallengeDialog>();
        player.Do(() =>
        {
            Assert.Equal(DailyChallengeDialog.TimeUp, result.Dialog.dialogContext.failedType);
            Assert.Equal((0, "0s"), (GameCountDown.Instance!.totalTime, GameCountDown.Instance.text.Text));
            // The wall clock is not set in this test, so the gate is only known to be shut; its
            // exact length is checked with a fixed clock above.
            Assert.True(DailyChallengeManager.Instance.SecondsToNextRun() > 0);

            // The run's card showed its clock and its target all along.
            var hud = MainGameController.Instance!.mainGameUIController;
            Assert.Contains(hud.timeCountDown!.GetAllInChildren<Image>(), icon => icon.Sprite?.Name == "Icons/clock" && icon.Node.IsLive);
            Assert.True(hud.dailyGoalBar!.Node.IsLive);
        });
    }
}
