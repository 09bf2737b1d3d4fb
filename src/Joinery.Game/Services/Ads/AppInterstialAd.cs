namespace Joinery.Game;

/// <summary>The interstitial placement of the host's ad service.</summary>
public static class AppInterstialAd
{
    /// <summary>Loads the host's ad, and the creatives of the house ads that may stand in for it.</summary>
    public static void LoadAd(int viewId)
    {
        AndroidAdBridge.Instance.LoadAd(viewId);
        TransferFlowAdManager.PreLoadInterstialAd();
    }

    public static void ShowAd(int viewId) => AndroidAdBridge.Instance.ShowAd(viewId);
    public static bool isAdLoaded(int viewId) => AndroidAdBridge.Instance.IsAdLoaded(viewId);
    public static bool IsAdLoadedWhenShow(int viewId) => AndroidAdBridge.Instance.IsAdLoadedWhenShow(viewId);
    public static bool IsShowLoading(int viewId) => AndroidAdBridge.Instance.IsShowLoading(viewId);
}
