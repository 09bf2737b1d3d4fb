namespace Joinery.Game;

// The banner ad, and the layout that makes room for it: the board and the tray move up while it shows.
public sealed partial class MainGameController
{
    /// <summary>Where the board and the tray stand, without and with a banner under them.</summary>
    public const float BoardY = 196, BoardYWithBanner = 222, TrayY = -50, TrayYWithBanner = 0;

    /// <summary>Early levels show no banner at all.</summary>
    private const int LastLevelWithoutBanner = 2;

    public void AdjustBanner()
    {
        if (!BannerMayShow() || IsTallScreen())
            return;

        MoveContainers(BoardYWithBanner, TrayYWithBanner);
        Reg.EventDispatcher.DispatchEvent(AppEventType.ADAPTATION_GUIDE, true);
    }

    public void ShowBanner()
    {
        if (!BannerMayShow() || board.isPuzzleGame)
            return;

        AdjustBanner();
        Reg.PlatformAPI.ShowBanner();
        AndroidAdBridge.Instance.RegisterBannerLoaded(AdViewIDConstants.Banner, OnBannerLoaded);
    }

    public void HideBanner()
    {
        if (!BannerMayShow())
            return;

        Reg.PlatformAPI.HideBanner();
        if (IsTallScreen())
            return;

        MoveContainers(BoardY, TrayY);
        Reg.EventDispatcher.DispatchEvent(AppEventType.ADAPTATION_GUIDE, false);
    }

    public void OnBannerLoaded() { }

    public void OnBannerFailed() { }

    private static bool BannerMayShow() => EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1) > LastLevelWithoutBanner;

    /// <summary>A screen taller than the canvas's shape has room below for a banner already.</summary>
    private static bool IsTallScreen()
    {
        int width = (int)Screen.Size.X, height = (int)Screen.Size.Y;
        return height > Screen.CanvasSize.Y && width * (int)Screen.CanvasSize.Y / (int)Screen.CanvasSize.X < height;
    }

    private void MoveContainers(float boardY, float trayY)
    {
        woodParentRect?.At(woodParentRect.AnchoredPosition.X, boardY);
        moveRectTransform?.At(moveRectTransform.AnchoredPosition.X, trayY);
    }
}
