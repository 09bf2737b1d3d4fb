/*
 * Offers a lost level another chance, for coins or a video. ShowDialog packs the caller's
 * callbacks and level facts into a context, and the base ReviveDialog calls the overrides here for
 * what differs in this mode: the entrance, the state of the video button and the reports. Show
 * reports the failure and the offer together, after the base has shown the dialog.
 */
namespace Joinery.Game;

public sealed class LevelBackLifeDialogContext : ReviveContext
{
    /// <summary>Revives still allowed in this game.</summary>
    public int reliveTimes;

    /// <summary>The level has a colour-ball goal.</summary>
    public bool hardLevel;

    public LevelInfo? levelInfo;
}

/// <summary>The revive offer of the level mode: a fresh tray for coins or a video.</summary>
public sealed partial class LevelBackLifeDialog : ReviveDialog<LevelBackLifeDialogContext>
{
    private const float EntranceTime = 1;
    private const float DimTime = 0.3f;
    private const string Category = "level_revive";

    public static void ShowDialog(LevelInfo? levelInfo, int reliveCount, Action? closeCallBack, Action? backLifeCallBack,
        int backLifeTimes, bool hardLevel) =>
        DialogUtil.ShowDialogWithContext(nameof(LevelBackLifeDialog), new LevelBackLifeDialogContext
        {
            levelInfo = levelInfo,
            reliveTimes = reliveCount,
            closeCallBack = closeCallBack,
            backLifeCallBack = backLifeCallBack,
            hardLevel = hardLevel,
        }, true);

    public override void Show()
    {
        base.Show();
        FirebaseAnalyticsUtil.SendUserEvent("level_fail");
        FirebaseAnalyticsUtil.SendUserEvent("revive_show");
        Reg.PlatformAPI.ReportRealTimeEvent(Category, "show", "");
        RemoteAnalytics.LogFailure();
        TesterLog.SendLevelFail(UserData.Instance.GetCurrentLevel());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Sounds.Play(SoundConstants.Lose_LifeGame, 0.1f);
    }

    protected override void ShowAppearance()
    {
        // Both tweens start at 0 and run side by side: the dimming ends after 0.3 seconds, the
        // frame's slide after 1. Only then is isAnimationTranslate cleared.
        mainTween = Tweens.Sequence(this)
            .Insert(0, frameImage!.TweenY(0, EntranceTime).Ease(Ease.OutQuart))
            .Insert(0, background!.TweenAlpha(BgAlpha, DimTime).From(0))
            .Then(() => isAnimationTranslate = false);
    }

    protected override bool IsVideoReady() => IsVideoLoaded();

    protected override float VideoClickVolume => 0.7f;

    /// <summary>
    /// The button is made tappable as well as visible, and the loading sign gives way to the video
    /// picture.
    /// </summary>
    protected override void OnVideoLoaded()
    {
        watchButton.Node.Active = true;
        watchButton.Interactable = true;
        videoLoading.Active = false;
        vidioImage.Active = true;
    }

    protected override void OnVideoSkipped()
    {
        // A skipped video does not use up the offer: the button stays tappable, but shows only if
        // another video can be played now.
        watchButton.Node.Active = CanShowVideoNow();
        watchButton.Interactable = true;
    }

    protected override void OnRevivedByCoins()
    {
        FirebaseAnalyticsUtil.SendUserEvent("revive_coin_click");
        Reg.PlatformAPI.ReportRealTimeEvent(Category, "coin", "");
    }

    protected override void ReportShortOfCoins() => Reg.PlatformAPI.ReportRealTimeEvent(Category, "coin_lack", "");

    protected override void ReportWatch(bool shown)
    {
        // The analytics event counts only videos that were shown, while the report below goes out
        // either way, with "show" or "nofill".
        if (shown)
            FirebaseAnalyticsUtil.SendUserEvent("revive_ad_click");
        Reg.PlatformAPI.ReportRealTimeEvent(Category, "ad_click", shown ? "show" : "nofill");
    }
}
