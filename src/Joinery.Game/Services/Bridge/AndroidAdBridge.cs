using System.Globalization;

namespace Joinery.Game;

/// <summary>Talks to the host's ad service, and keeps one callback per ad view id for each kind of ad event.</summary>
public sealed class AndroidAdBridge : ComponentSingleton<AndroidAdBridge>
{
    private const string LaunchKeywordKey = "LAUNCHER_KEYWORD";

    /// <summary>Set before the bridge wakes. Without a host no ad is ever ready.</summary>
    public IHostLayer? host;

    private readonly Dictionary<(AdEvent Kind, int ViewId), Action?> callbacks = [];
    private IHostClass? adService;

    private enum AdEvent { Loaded, Rewarded, Clicked, Closed, Failure, BannerLoaded, BannerImpression }

    protected override void OnWake()
    {
        base.OnWake();
        adService = host?.Bind($"{host.ApplicationId}.{HostClassNames.AdBridge}");
        AppRewardAd.SetUp(this);
    }

    public void LoadAd(int viewId) => adService?.CallStatic("loadAd", viewId);
    public void ShowAd(int viewId) => adService?.CallStatic("showAd", viewId);
    public bool IsAdLoaded(int viewId) => Ask("isAdLoaded", viewId);

    /// <summary>Whether an ad can be shown right now.</summary>
    public bool IsAdLoadedWhenShow(int viewId) => Ask("isAdLoadedWhenShow", viewId);

    /// <summary>Whether the host wants the short loading dialog before the ad.</summary>
    public bool IsShowLoading(int viewId) => Ask("isShowLoading", viewId);

    /// <summary>Whether the host wants the next ad loaded when a video closes.</summary>
    public bool IsLoadAdOnVideoClose(int viewId) => Ask("isLoadAdOnVideoClose", viewId);

    /// <summary>The house-ad offers as JSON text.</summary>
    public string? GetTransferFlowAds() => adService?.CallStatic("getTransferFlowAds") as string;

    // The last registration for a view id wins.
    public void RegisterAdLoaded(int viewId, Action? callback) => callbacks[(AdEvent.Loaded, viewId)] = callback;
    public void RegisterAdRewarded(int viewId, Action? callback) => callbacks[(AdEvent.Rewarded, viewId)] = callback;
    public void RegisterAdClicked(int viewId, Action? callback) => callbacks[(AdEvent.Clicked, viewId)] = callback;
    public void RegisterAdClosed(int viewId, Action? callback) => callbacks[(AdEvent.Closed, viewId)] = callback;
    public void RegisterAdFailure(int viewId, Action? callback) => callbacks[(AdEvent.Failure, viewId)] = callback;
    public void RegisterBannerLoaded(int viewId, Action? callback) => callbacks[(AdEvent.BannerLoaded, viewId)] = callback;
    public void RegisterBannerImpression(int viewId, Action? callback) => callbacks[(AdEvent.BannerImpression, viewId)] = callback;

    // The host calls everything from here to OnKeywordCallback by name.
    public void OnAdLoaded(string? viewId) => Run(AdEvent.Loaded, viewId);
    public void OnAdRewarded(string? viewId) => Run(AdEvent.Rewarded, viewId);
    public void OnAdClicked(string? viewId) => Run(AdEvent.Clicked, viewId);
    public void OnAdClosed(string? viewId) => Run(AdEvent.Closed, viewId);
    public void OnAdFailure(string? viewId) => Run(AdEvent.Failure, viewId);
    public void OnBannerLoaded(string? viewId) => Run(AdEvent.BannerLoaded, viewId);
    public void onBannerImpression(string? viewId) => Run(AdEvent.BannerImpression, viewId);
    public void OnVideoShown() => Time.Scale = 0;
    public void OnVideoClosed() => Time.Scale = 1;
    public void OnReUpdate() => Reg.PlatformAPI.GetConfigString(true);

    public void OnNewPkgInstalled(string pkg)
    {
        TransferFlowAdManager.RecordTrfItemAdInstalled(pkg);
        TransferFlowAdManager.RecordTrfIntsAdInstalled(pkg);
        TrfEvent.RaiseInstalled(pkg);
    }

    public void OnKeywordCallback(string keyword)
    {
        EnginePrefs.SetString(LaunchKeywordKey, keyword);
        EnginePrefs.Save();
    }

    private bool Ask(string method, int viewId) => adService?.CallStatic(method, viewId) is true;

    private void Run(AdEvent kind, string? viewIdText)
    {
        if (int.TryParse(viewIdText, CultureInfo.InvariantCulture, out var viewId))
            callbacks.GetValueOrDefault((kind, viewId))?.Invoke();
        else
            Log.Warning($"The host reported {kind} for the ad view \"{viewIdText}\", which is not a number.");
    }
}
