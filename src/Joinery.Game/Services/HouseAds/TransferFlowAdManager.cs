namespace Joinery.Game;

/// <summary>House advertising: which of the maker's other applications the game offers, and where.</summary>
public static partial class TransferFlowAdManager
{
    /// <summary>House ads begin after this level.</summary>
    private const int LastLevelWithoutOffers = 10;

    /// <summary>The host's offers, asked for anew at every call; null when there are none.</summary>
    public static List<AdContent>? GetAdContents() =>
        OrNone(TransferFlowAd.Parse(AndroidAdBridge.Instance.GetTransferFlowAds())?.offers);

    public static bool IsHomeEntryShowTrfAd() => IsOpen(ConfigController.IsTrfAdHomeEntryEnable);
    public static bool IsShopEntryShowTrfAd() => IsOpen(ConfigController.IsTrfAdShopEntryEnable);
    public static bool IsShowTrfIntsAd() => IsOpen(ConfigController.IsTrfIntsAdEnable);

    public static void PreLoadImageList()
    {
        if (IsHomeEntryShowTrfAd() || IsShopEntryShowTrfAd())
            Download(offer => [offer.img]);
    }

    public static void PreLoadInterstialAd()
    {
        if (IsShowTrfIntsAd())
            Download(offer => [offer.iconUrl, offer.video]);
    }

    /// <summary>
    /// The offers whose reward is still to be had, each marked when it waits to be claimed; null when there are none.
    /// </summary>
    public static List<AdContent>? GetTrfRewardedAdContent()
    {
        var offers = GetAdContents();
        offers?.RemoveAll(offer => IsTrfAdRewarded(offer.pkg));
        offers?.ForEach(offer => offer.isInstalledByTrf = IsTrfAdInstalled(offer.pkg));
        return OrNone(offers);
    }

    /// <summary>A random offer whose video is on the device and whose application is not.</summary>
    public static AdContent? GetLoadedInterstialAd()
    {
        if (!IsShowTrfIntsAd())
            return null;
        var ready = GetAdContents()?.FindAll(
            offer => DownloadManager.IsFileExit(offer.video) && !Reg.PlatformAPI.IsAppInstalled(offer.pkg));
        return ready is { Count: > 0 } ? ready[Rng.Range(0, ready.Count)] : null;
    }

    public static void ShowTrfInterstialAd(AdContent? offer, Action? closeAction)
    {
        if (offer is not null)
            TrfInterstialAd.ShowDialog(offer, closeAction);
    }

    private static bool IsOpen(Func<bool> isSwitchedOn) =>
        StoredLevel.Current > LastLevelWithoutOffers && isSwitchedOn() && GetAdContents() is not null;

    private static void Download(Func<AdContent, string[]> creatives)
    {
        foreach (var url in (GetAdContents() ?? []).SelectMany(creatives))
            DownloadManager.DownloadFile(url, null);
    }

    private static List<AdContent>? OrNone(List<AdContent>? offers) => offers is { Count: > 0 } ? offers : null;
}
