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

    public Tween? mainTween;

    private bool isMapMode;

    public void Init()
    {
        mainController.Init();
        isMapMode = TestHelper.IsMapMode();
        if (isMapMode)
            HomeScreens.InitMap(homeMap);
        homeMap.Active = isMapMode;
        commonHome.Active = !isMapMode;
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
            HomeScreens.ActivateMap(homeMap, type);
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
            HomeScreens.DeactivateMap(homeMap);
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
