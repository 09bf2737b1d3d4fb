/*
 * Plays the ad service for the game: Load marks a view as loaded, Show spends that mark and opens
 * a PlaceholderAd, and End passes on the outcome when that ad is gone. Answers go out as named
 * callbacks to the ad bridge, mostly with the view id as text. The banner takes its own path
 * through ShowBanner and HideBanner, with no loading.
 */
namespace Joinery.Host;

/// <summary>The ad service. It serves labelled placeholders, one at a time, and reports the close of each that it shows.</summary>
internal sealed class StandInAds(StandInStore store)
{
    private readonly HashSet<int> loaded = [];
    private PlaceholderBanner? banner;
    private bool isShowing;

    public void Load(int viewId)
    {
        if (!IsServed(viewId))
        {
            Report("OnAdFailure", viewId);
            return;
        }

        loaded.Add(viewId);
        Report("OnAdLoaded", viewId);
    }

    /// <summary>
    /// IsServed is asked again because a setting or a purchase may have changed since the load.
    /// </summary>
    public bool IsReady(int viewId) => !isShowing && loaded.Contains(viewId) && IsServed(viewId);

    public void Show(int viewId)
    {
        if (!IsReady(viewId))
        {
            // The game waits for the close of whatever it asked to be shown.
            Report("OnAdFailure", viewId);
            if (viewId == AdViewIDConstants.WinPage)
                ReportClose(viewId);
            return;
        }

        isShowing = true;
        loaded.Remove(viewId);
        HostCallbacks.ToAdBridge("OnVideoShown");
        PlaceholderAd.Open(isRewarded: viewId != AdViewIDConstants.WinPage, isWatched => End(viewId, isWatched));
    }

    public void ShowBanner()
    {
        if (banner is not null || !HostSettings.IsBannerOn || store.IsFreeOfAds)
            return;
        banner = PlaceholderBanner.Create();
        Report("OnBannerLoaded", AdViewIDConstants.Banner);
        Report("onBannerImpression", AdViewIDConstants.Banner);
    }

    public void HideBanner()
    {
        if (banner is null)
            return;
        banner.Node.Destroy();
        banner = null;
        ReportClose(AdViewIDConstants.Banner);
    }

    /// <summary>
    /// Switches and purchases hold back the win page's ad only; other views are served regardless.
    /// </summary>
    private bool IsServed(int viewId) =>
        viewId != AdViewIDConstants.WinPage || (HostSettings.IsInterstitialOn && !store.IsFreeOfPopUps);

    private void End(int viewId, bool isWatched)
    {
        // Cleared before the callbacks, so a game that reacts to the close by asking for another
        // ad is not refused as busy.
        isShowing = false;
        if (isWatched && viewId != AdViewIDConstants.WinPage)
            Report("OnAdRewarded", viewId);
        HostCallbacks.ToAdBridge("OnVideoClosed");
        ReportClose(viewId);
    }

    /// <summary>
    /// The win page's close also goes to the store object, whose OnInterstitialAdClose announces it
    /// and loads the next ad.
    /// </summary>
    private static void ReportClose(int viewId)
    {
        Report("OnAdClosed", viewId);
        if (viewId == AdViewIDConstants.WinPage)
            HostCallbacks.ToStore("OnInterstitialAdClose", viewId.ToString());
    }

    private static void Report(string callback, int viewId) => HostCallbacks.ToAdBridge(callback, viewId.ToString());
}
