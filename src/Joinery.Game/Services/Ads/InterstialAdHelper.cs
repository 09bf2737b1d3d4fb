namespace Joinery.Game;

/// <summary>Decides whether a screen's exit shows an interstitial, and which.</summary>
public static class InterstialAdHelper
{
    private const int ViewId = AdViewIDConstants.WinPage;

    /// <summary>The modes without levels are paced like this level.</summary>
    private const int PacingLevelOfOtherModes = 100;

    /// <summary>
    /// False means no ad: the caller goes on by itself. After true it goes on when INTERTITIALS_AD_CLOSE arrives (the host's
    /// ad) or when <paramref name="closeAction"/> runs (a house ad).
    /// </summary>
    public static bool ShowAd(Action? closeAction)
    {
        var level = GameDefine.GAME_TYPE == GameModeType.Levels ? StoredLevel.Current : PacingLevelOfOtherModes;
        if (!Reg.IsShowInterstialAd && !UserStrategy.ShouldShowInterstialAd(level))
            return false;

        if (AppInterstialAd.IsAdLoadedWhenShow(ViewId))
        {
            ShowHostAd();
            return true;
        }

        if (TransferFlowAdManager.GetLoadedInterstialAd() is { } offer)
        {
            TransferFlowAdManager.ShowTrfInterstialAd(offer, closeAction);
            RecordShown();
            return true;
        }

        AppInterstialAd.LoadAd(ViewId);
        return false;
    }

    private static void ShowHostAd()
    {
        if (AppInterstialAd.IsShowLoading(ViewId))
        {
            LoadingAdDialog.StartLoading(ShowHostAdAfterLoading);
            return;
        }

        AppInterstialAd.ShowAd(ViewId);
        RecordShown();
    }

    private static void ShowHostAdAfterLoading()
    {
        AppInterstialAd.ShowAd(ViewId);
        AppInterstialAd.LoadAd(ViewId);
        RecordShown();
        LoadingAdDialog.EndLoading(atOnce: true);
    }

    private static void RecordShown()
    {
        UserStrategy.RecordInterstialShowTime();
        UserStrategy.ResetNewRound();
    }
}
