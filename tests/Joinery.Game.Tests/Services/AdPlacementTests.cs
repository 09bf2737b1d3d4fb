/*
 * Drives the ad pacing, the ad callbacks and the rewarded-video quota through a scripted host and
 * a clock moved by hand. Each test sets host answers, skips seconds, calls the game's ad classes,
 * then checks the result or the calls the host recorded. Callbacks and timers take effect only as
 * the game steps or runs, so assertions about them follow a step.
 */
namespace Joinery.Game.Tests;

public sealed class AdPlacementTests : ScriptedGame
{
    /// <summary>
    /// The rows are out of order with a null among them. Level 5 fits both and gets the level 10
    /// row, so 599 seconds is short of 600; level 30 gets interval 30; level 51 is beyond both and
    /// gets none.
    /// </summary>
    private const string TwoRows = """{"interstial":{"multiple":[{"level":50,"interval":30},null,{"level":10,"interval":600}]}}""";

    [Theory]
    [InlineData(null, 15, 3000, false)]
    [InlineData(null, 20, 3601, true)]
    [InlineData(null, 21, 120, false)]
    [InlineData("{oops", 21, 121, true)]
    [InlineData(null, 20001, 9999, false)]
    [InlineData(TwoRows, 5, 599, false)]
    [InlineData(TwoRows, 30, 31, true)]
    [InlineData(TwoRows, 51, 9999, false)]
    [InlineData("""{"interstial":{}}""", 30, 9999, false)]
    public void Interstitials_are_paced_by_level_and_time(string? config, int level, int secondsSinceLast, bool isDue)
    {
        host.Answers["getConfigString"] = config;
        UserStrategy.RecordInterstialShowTime();
        Skip(secondsSinceLast);
        Assert.Equal(isDue, UserStrategy.ShouldShowInterstialAd(level));
    }

    [Fact]
    public void A_due_interstitial_is_loaded_when_missing_and_shown_once_when_ready()
    {
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        UserStrategy.RecordInterstialShowTime();
        Skip(121);
        // The placement is due but not loaded, so this call only asks the host for a load.
        Assert.False(InterstialAdHelper.ShowAd(null));
        Assert.Equal(["2"], host.Take("loadAd"));

        host.Answers["isAdLoadedWhenShow"] = true;
        Assert.True(InterstialAdHelper.ShowAd(null));
        // Refused although the host still reports a loaded ad.
        Assert.False(InterstialAdHelper.ShowAd(null));
        Assert.Equal(["2"], host.Take("showAd"));
    }

    [Fact]
    public void Host_callbacks_reach_the_placement_of_their_view_id_only()
    {
        var heard = new List<string>();
        AppRewardAd.Revive.OnVideoRewarded += () => heard.Add("rewarded");
        AppRewardAd.Revive.OnVideoClosed += () => heard.Add("closed");
        AppRewardAd.ShopAdCoins.OnVideoClosed += () => heard.Add("shop");
        Reg.EventDispatcher.AddEventListener(AppEventType.INTERTITIALS_AD_CLOSE, _ => heard.Add("interstitial"));
        host.Answers["isLoadAdOnVideoClose"] = true;

        // Only " 1 " parses to the reward placement's id; none of the three is the interstitial's.
        foreach (var viewId in new[] { "7", "one", " 1 " })
        {
            HostCallbacks.ToAdBridge("OnAdRewarded", viewId);
            HostCallbacks.ToAdBridge("OnAdClosed", viewId);
            HostCallbacks.ToStore("OnInterstitialAdClose", viewId);
        }

        HostCallbacks.ToStore("OnInterstitialAdClose", "2");
        // Callbacks are queued until the next step.
        Assert.Empty(heard);
        game.Step();

        Assert.Equal(["rewarded", "closed", "interstitial"], heard);
        Assert.Equal(["1", "2"], host.Take("loadAd"));
        Assert.Equal(1, ActionType.GetVariableValue("reward_video_imp"));
    }

    [Theory]
    [InlineData(0, 0, 1800)]
    [InlineData(1000, 0, 800)]
    [InlineData(1800, 3, null)]
    [InlineData(2000, 3, null)]
    [InlineData(-60, 3, null)]
    public void A_spent_quota_resumes_its_wait_or_refills(int secondsLater, int videosLeft, int? secondsToWait)
    {
        SpendQuota();
        Skip(secondsLater);
        int? tick = null;
        Reg.EventDispatcher.AddEventListener(AppEventType.AD_VIDEO_COUNTDOWN, e => tick = e.GetValue<int>());

        AdManager.AddVideoTimer();
        Assert.Equal(videosLeft, AdManager.GetLeftAdVideoCount());
        game.Run(1.01);
        // A null wait stays null after the subtraction, so the refilled cases assert that no
        // countdown event came.
        Assert.Equal(secondsToWait - 1, tick);
    }

    [Fact]
    public void The_wait_after_an_early_refill_is_a_full_one()
    {
        SpendQuota();
        Skip(1000);
        AdManager.ResetAdVideoCount();
        SpendQuota();

        // Now 2790 seconds after the first spending but 1790 after the second, so a leftover first
        // wait would already have refilled the quota.
        Skip(1790);
        game.Step();
        Assert.Equal(0, AdManager.GetLeftAdVideoCount());
        Skip(11);
        game.Step();
        Assert.Equal(3, AdManager.GetLeftAdVideoCount());
    }

    private static void SpendQuota()
    {
        AdManager.SetLastWatchGemVideoTime();
        // Overshoots the quota of 3; the count still reads 0.
        AdManager.AddAdVideoCount(-9);
        AdManager.AddVideoTimer();
    }
}
