namespace Joinery.Game;

/// <summary>The home page: the level map or the plain home, with the home screen's buttons.</summary>
public sealed class HomePage : BaseSceneController
{
    private const float FadeInSeconds = 0.3f;

    public MainController mainController = null!;
    public Image? mask;

    /// <summary>Faded in and out with the page.</summary>
    public Node translateNode = null!;

    public Node commonHome = null!;
    public Node homeMap = null!;

    /// <summary>The way to the paged level list; the map shows the levels itself, so it has none.</summary>
    public Node? levelListEntry;

    /// <summary>The map of the map mode; made when the home page is set up in that mode.</summary>
    public MainLevelMap? mainLevelMap;

    /// <summary>Where the map's reward coins land and count.</summary>
    public WalletPill? wallet;

    public Tween? mainTween;

    private bool isMapMode;

    public void Init()
    {
        mainController.Init();
        isMapMode = TestHelper.IsMapMode();
        if (isMapMode)
        {
            mainLevelMap ??= MainLevelMap.Create(homeMap);
            if (wallet is not null)
            {
                mainLevelMap.coinTarget = wallet.Coin;
                mainLevelMap.coinTextList = [wallet.Amount];
            }

            mainLevelMap.Init();
        }
        homeMap.Active = isMapMode;
        commonHome.Active = !isMapMode;
        if (levelListEntry is not null)
            levelListEntry.Active = !isMapMode;
    }

    public void Activation(TranslateType type)
    {
        AudioController.Instance.StopBackgroundMusic();
        UserData.Instance.SetCurrentLevel(UserData.Instance.CurMaxLevel);
        Reg.PlatformAPI.HideBanner();
        mainController.Activation();
        translateNode.Alpha = 0;
        Node.Active = true;
        mainTween?.Kill();
        mainTween = translateNode.TweenAlpha(1, FadeInSeconds).Ease(Ease.InQuad);
        if (isMapMode)
        {
            // Asked for anew while it shows, after the progress was replaced (a cloud save taken, a reset): the map lays
            // itself out again on the new highest level.
            if (type == TranslateType.Init)
                mainLevelMap?.UnActivation();
            mainLevelMap?.Activation(type);
        }
        VIPEventsCenter.UpdateVIPEntryStatus?.Invoke();
        CloudDataManager.Instance?.PostLocalDataAtHome();

        if (Reg.IsShowJigsawUnlock)
        {
            Reg.IsShowJigsawUnlock = false;
            HomeScreens.OpenJigsawUnlocked();
        }
        else if (Reg.IsShowBranchDialog)
        {
            Reg.IsShowBranchDialog = false;
            HomeScreens.OpenBranchLine();
        }
    }

    public void UnActivation(Action? onComplete)
    {
        if (isMapMode)
            mainLevelMap?.UnActivation();
        translateNode.Alpha = 0;
        Hide();
        onComplete?.Invoke();
    }

    public void Hide()
    {
        mask?.Alpha = 0;
        Node.Active = false;
    }

    public void OnBranchListClick()
    {
        HomeScreens.OpenBranchLine();
        FirebaseAnalyticsUtil.SendUserEvent("home_mini_clk");
    }
}
