namespace Joinery.Game;

/// <summary>One rewarded-video placement. Screens pay their reward when the video closes after it has rewarded.</summary>
public sealed class AppRewardAd
{
    private static readonly AppLocal<Placements> placements = new();

    public AppRewardAd(int viewId, AndroidAdBridge bridge)
    {
        ViewId = viewId;
        bridge.RegisterAdLoaded(viewId, () => OnVideoLoaded?.Invoke());
        bridge.RegisterAdRewarded(viewId, () => OnVideoRewarded?.Invoke());
        bridge.RegisterAdClicked(viewId, () => OnVideoClicked?.Invoke());
        bridge.RegisterAdFailure(viewId, () => OnVideoFailure?.Invoke());
        bridge.RegisterAdClosed(viewId, HandleClosed);
    }

    public event Action? OnVideoLoaded;
    public event Action? OnVideoRewarded;
    public event Action? OnVideoClicked;
    public event Action? OnVideoFailure;
    public event Action? OnVideoClosed;

    public static AppRewardAd ShopAdCoins => placements.Value.ShopAdCoins;
    public static AppRewardAd Revive => placements.Value.Revive;
    public static AppRewardAd DoubleReward => placements.Value.DoubleReward;

    public int ViewId { get; }

    public void LoadAd() => AndroidAdBridge.Instance.LoadAd(ViewId);
    public void ShowAd() => AndroidAdBridge.Instance.ShowAd(ViewId);
    public bool IsLoaded() => AndroidAdBridge.Instance.IsAdLoaded(ViewId);

    /// <summary>Whether a video can be shown right now; ask before offering one.</summary>
    public bool IsLoadedWhenShow() => AndroidAdBridge.Instance.IsAdLoadedWhenShow(ViewId);

    /// <summary>Makes the three placements anew on a bridge that has just woken. Earlier listeners are not carried over.</summary>
    internal static void SetUp(AndroidAdBridge bridge) => placements.Value = new Placements(
        new AppRewardAd(AdViewIDConstants.ShopAdCoins, bridge),
        new AppRewardAd(AdViewIDConstants.Revive, bridge),
        new AppRewardAd(AdViewIDConstants.DoubleReward, bridge));

    private void HandleClosed()
    {
        OnVideoClosed?.Invoke();
        if (AndroidAdBridge.Instance.IsLoadAdOnVideoClose(ViewId))
            LoadAd();
        if (ViewId != AdViewIDConstants.WinPage)
            RemoteAnalytics.LogVideoAdShow();
    }

    private readonly record struct Placements(AppRewardAd ShopAdCoins, AppRewardAd Revive, AppRewardAd DoubleReward);
}
