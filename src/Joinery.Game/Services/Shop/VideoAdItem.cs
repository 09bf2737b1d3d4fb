/*
 * Plays a rewarded video on a click and runs the shop's reward action once the video closes.
 * Events from the shared ad object and from the quota dispatcher drive the button, which is ready,
 * loading or, with a spent quota, disabled. OnStart subscribes and OnDestroy must undo it, because
 * the ad object outlives the row. SetAdInfo supplies the reward; without it a watched video pays
 * nothing.
 */
namespace Joinery.Game;

/// <summary>
/// The shop's row that pays coins for a rewarded video. In limit mode it also shows the quota and its count-down.
/// </summary>
public sealed class VideoAdItem : Component
{
    /// <summary>How far the button rises to make room for the quota text.</summary>
    private const float LimitModeLift = 25;

    public Label timeText = null!;
    public GameButton videoButton = null!;
    public Node loadingIndicator = null!;

    private Action? rewardAction;
    private bool isLimitMode;
    private bool isRewarded;

    private static AppRewardAd Video => AppRewardAd.ShopAdCoins;

    /// <summary>
    /// Outside limit mode the quota counts as unspent, whatever number is left.
    /// </summary>
    private bool IsQuotaSpent => isLimitMode && AdManager.GetLeftAdVideoCount() <= 0;

    public void SetAdInfo(Action? reward) => rewardAction = reward;

    public static VideoAdItem Create(Node parent)
    {
        var row = parent.AddWare("Ui/row_blue", "Rewards/video_coins", "shop_video_title", "shop_video_line");
        // The click handler is null here because OnStart attaches it.
        var button = row.AddWareButton("shop_free", Hue.Blue, null, "Icons/video");
        return row.Add(new VideoAdItem
        {
            videoButton = button,
            loadingIndicator = button.Face.AddSpinner(60, Color.White).At(button.Icon.Node.X, 0).Node,
            timeText = row.AddLabel(Theme.Line with { Size = 34 }, 280, 44).At(button.Node.X, -60),
        });
    }

    protected override void OnStart()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.AD_VIDEO_COUNTDOWN, OnCountDown);
        Reg.EventDispatcher.AddEventListener(AppEventType.AD_VIDEO_UPDATE_STATUS, OnQuotaChanged);
        videoButton.Clicked += OnVideoClicked;
        Video.OnVideoLoaded += OnLoaded;
        Video.OnVideoRewarded += OnRewarded;
        Video.OnVideoClosed += OnClosed;
        // Loading starts after the handlers are attached, so an early result is not missed;
        // UpdateView at the end then settles the view for the chosen mode.
        Video.LoadAd();

        isLimitMode = TestHelper.IsAdLimitTestMode();
        videoButton.At(videoButton.Node.AnchoredPosition.X, isLimitMode ? LimitModeLift : 0);
        timeText.Node.Active = isLimitMode;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.AD_VIDEO_COUNTDOWN, OnCountDown);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.AD_VIDEO_UPDATE_STATUS, OnQuotaChanged);
        Video.OnVideoLoaded -= OnLoaded;
        Video.OnVideoRewarded -= OnRewarded;
        Video.OnVideoClosed -= OnClosed;
    }

    private void OnVideoClicked()
    {
        if (!Video.IsLoadedWhenShow())
            return;

        Video.ShowAd();
        // Readiness is read again after showing, so the spinner appears if no further video is
        // loaded.
        ShowReadiness(Video.IsLoadedWhenShow());
        if (!isLimitMode)
            return;

        // The time comes first: a spent quota whose last video seems to be of an earlier day refills at once.
        AdManager.SetLastWatchGemVideoTime();
        // The quota is charged when the video is shown, so leaving it early still costs one.
        AdManager.AddAdVideoCount(-1);
    }

    private void OnLoaded()
    {
        // A video that finishes loading must not re-enable the button while the quota is spent.
        if (!IsQuotaSpent)
            ShowReadiness(true);
    }

    /// <summary>
    /// Just notes the reward; OnClosed pays it, so the coins do not fly behind the video.
    /// </summary>
    private void OnRewarded() => isRewarded = true;

    private void OnClosed()
    {
        if (!isRewarded)
            return;
        // Cleared before paying, so one reward cannot be paid again at the next close.
        isRewarded = false;
        rewardAction?.Invoke();
        UpdateView();
    }

    private void OnQuotaChanged(AppEvent _) => UpdateView();

    private void OnCountDown(AppEvent tick)
    {
        var seconds = tick.GetValue<int>();
        // At zero the text shows the full quota; the button itself waits for the status event.
        timeText.Text = seconds > 0
            ? LocalizedText.Format("shop_video_next", TimeUtil.TimeFormatInMinSec(seconds))
            : LimitText(AdManager.mMaxAdVideoCount);
    }

    private void UpdateView()
    {
        if (IsQuotaSpent)
        {
            ShowButton(isClickable: false, isLoading: false);
            // The text is left alone here, since the count-down events write it while the quota is
            // spent.
            AdManager.AddVideoTimer();
            return;
        }

        ShowReadiness(Video.IsLoadedWhenShow());
        if (isLimitMode)
            timeText.Text = LimitText(AdManager.GetLeftAdVideoCount());
    }

    private void ShowReadiness(bool isReady) => ShowButton(isClickable: isReady, isLoading: !isReady);

    private void ShowButton(bool isClickable, bool isLoading)
    {
        videoButton.Interactable = isClickable;
        loadingIndicator.Active = isLoading;
        // The icon and the spinner share one place on the button, so exactly one of them is
        // active.
        videoButton.Icon.Node.Active = !isLoading;
    }

    private static string LimitText(int left) => LocalizedText.Format("shop_video_limit", left);
}
