namespace Joinery.Game;

/// <summary>What a revive dialog hands back: the game is lost, or goes on.</summary>
public abstract class ReviveContext : DialogContext
{
    /// <summary>The game is lost.</summary>
    public Action? closeCallBack;

    /// <summary>The player revives.</summary>
    public Action? backLifeCallBack;
}

/// <summary>
/// One more chance when no piece fits: for coins, which may be paid only after a moment, or for a video. Declining may
/// show an interstitial first. The dialog changes nothing in the game itself: it runs exactly one of its two callbacks.
/// </summary>
public abstract class ReviveDialog<T> : Dialog<T> where T : ReviveContext
{
    /// <summary>What a revive costs in coins.</summary>
    public const int Price = 100;

    private const float CoinDelay = 1.5f;
    private const float CoinFadeTime = 0.3f;

    public Button watchButton = null!;
    public Button backButton = null!;

    /// <summary>The coin button.</summary>
    public Button usermoney = null!;

    /// <summary>Shown while no video is ready.</summary>
    public Node videoLoading = null!;

    /// <summary>Shown once a video is ready.</summary>
    public Node vidioImage = null!;

    public Label goldNum = null!;
    public Label playOn = null!;
    public Image goldImage = null!;
    public Image btnbg = null!;

    protected bool isVideoRewarded;

    /// <summary>One of the two ways out has been taken.</summary>
    private bool isDecided;

    private static AppRewardAd Video => AppRewardAd.Revive;

    public override void Show()
    {
        base.Show();
        Video.OnVideoLoaded += OnVideoLoaded;
        Video.OnVideoRewarded += OnVideoRewarded;
        Video.OnVideoClosed += OnVideoClosed;
        var ready = IsVideoReady();
        if (!ready)
            Video.LoadAd();
        videoLoading.Active = !ready;
        vidioImage.Active = ready;
        DelayCoinOffer();
    }

    public override bool HandleBackEvent()
    {
        CloseDialog();
        return true;
    }

    /// <summary>Declines: an interstitial may show first, and the game is lost once the dialog has closed.</summary>
    public void CloseDialog()
    {
        Sounds.Click();
        if (isDecided)
            return;

        isDecided = true;
        if (!InterstialAdHelper.ShowAd(FinalClose))
            FinalClose();
    }

    protected override void OnEnable()
    {
        watchButton.Clicked += OnWatchClick;
        backButton.Clicked += CloseDialog;
        usermoney.Clicked += OnCoinClick;
        ResultKit.MuteLoader();
        Reg.EventDispatcher.AddEventListener(AppEventType.INTERTITIALS_AD_CLOSE, OnInterstitialClosed);
    }

    protected override void OnDisable()
    {
        watchButton.Clicked -= OnWatchClick;
        backButton.Clicked -= CloseDialog;
        usermoney.Clicked -= OnCoinClick;
        Video.OnVideoLoaded -= OnVideoLoaded;
        Video.OnVideoRewarded -= OnVideoRewarded;
        Video.OnVideoClosed -= OnVideoClosed;
        Reg.EventDispatcher.RemoveEventListener(AppEventType.INTERTITIALS_AD_CLOSE, OnInterstitialClosed);
    }

    /// <summary>Whether a video can be offered when the dialog opens.</summary>
    protected abstract bool IsVideoReady();

    protected virtual float VideoClickVolume => 0.6f;

    /// <summary>The price goes on the coin button once it may be pressed.</summary>
    protected virtual void ShowPrice() => goldNum.Text = LocalizedText.Count(Price);

    /// <summary>The coins have been paid and the revive callback has run.</summary>
    protected virtual void OnRevivedByCoins()
    {
    }

    /// <summary>A video was watched to its reward; the dialog is on its way out.</summary>
    protected virtual void OnRevivedByVideo()
    {
    }

    /// <summary>A video closed without its reward.</summary>
    protected abstract void OnVideoSkipped();

    protected abstract void OnVideoLoaded();

    protected abstract void ReportShortOfCoins();

    protected virtual void ReportWatch(bool shown)
    {
    }

    protected virtual void Revive()
    {
        isVideoRewarded = false;
        dialogContext.backLifeCallBack?.Invoke();
    }

    private void DelayCoinOffer()
    {
        Graphic[] parts = [goldNum, playOn, btnbg, goldImage];
        foreach (var part in parts)
            part.Alpha = 0;
        usermoney.Interactable = false;
        Timer.Schedule(CoinDelay, () =>
        {
            foreach (var part in parts)
                part.TweenAlpha(1, CoinFadeTime);
            ShowPrice();
            usermoney.Interactable = true;
        }, this);
    }

    private void OnCoinClick()
    {
        Sounds.Click();
        if (isDecided)
            return;

        if (UserData.Instance.Coins < Price)
        {
            ShopDialog.ShowDialogAction(null);
            ReportShortOfCoins();
            return;
        }

        isDecided = true;
        UserData.Instance.ReduceCoins(Price);
        dialogContext.backLifeCallBack?.Invoke();
        Node.Destroy();
        OnRevivedByCoins();
    }

    private void OnWatchClick()
    {
        Sounds.Click(VideoClickVolume);
        var shown = !isDecided && Video.IsLoadedWhenShow();
        if (shown)
            Video.ShowAd();
        ReportWatch(shown);
    }

    private void OnVideoRewarded() => isVideoRewarded = true;

    private void OnVideoClosed()
    {
        if (!isVideoRewarded)
        {
            OnVideoSkipped();
            return;
        }

        if (isDecided)
            return;

        isDecided = true;
        Close(Revive, true);
        OnRevivedByVideo();
    }

    private void OnInterstitialClosed(AppEvent _)
    {
        if (isDecided)
            FinalClose();
    }

    private void FinalClose()
    {
        if (isClosed)
            return;

        isClosed = true;
        Close(dialogContext.closeCallBack, true);
    }

    // Subclasses see the video placement only through these.
    protected static bool CanShowVideoNow() => Video.IsLoadedWhenShow();

    protected static bool IsVideoLoaded() => Video.IsLoaded();
}
