/*
 * Runs the home page's coin and level labels and answers its buttons. The scene builder adds the
 * component, gives it its labels and hooks its click methods to the buttons. OnWake fills the coin
 * label and subscribes to coin and language changes, which OnDestroy undoes, while Activation
 * brings back the home's sound and refreshes the level button. The play buttons set the global
 * game mode and branch before they leave for a game.
 */
namespace Joinery.Game;

/// <summary>The home screen's buttons and labels.</summary>
public sealed class MainController : Component
{
    private const float VipRefreshDelay = 2;

    public Label coinText = null!;
    public Label levelBtnText = null!;

    /// <summary>The endless button was used; it works once per life of the home screen.</summary>
    public bool isPlayClick;

    /// <summary>Called by the home page before its first showing.</summary>
    public void Init() { }

    public void Activation()
    {
        AudioController.Instance.PlayBackgroundMusicForHome();
        LoadSceneUtil.Instance?.audioSource.Mute = false;
        EnginePrefs.SetInt("IsFirstGame", 0);
        UpdateLevelButton();
    }

    public void OnLevelClickEvent()
    {
        Sounds.Click();
        GameDefine.GAME_TYPE = GameModeType.Levels;
        int level = UserData.Instance.CurMaxLevel;
        // The highest level reached becomes the current one first, so it already agrees with the
        // number the event carries.
        UserData.Instance.SetCurrentLevel(level);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, level);
        BranchPlayManager.Instance.branchType = BranchType.Main;
        LoadSceneUtil.GoToGame(TranslateType.ForceEnter);
        JIgsawBlockMaskImagePool.Instance.ClearAll();
        MainGameController.Instance?.LoadAd(TranslateType.None);
    }

    public void OnChallengeClickEvent()
    {
        Sounds.Click();
        // The click still sounds on a repeated tap, but only the first one starts the scene load.
        if (isPlayClick)
            return;

        isPlayClick = true;
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        BranchPlayManager.Instance.branchType = BranchType.Main;
        LoadSceneUtil.LoadScene(LoadSceneUtil.normalSceneName, 1);
    }

    public void OnShopClick()
    {
        Sounds.Click();
        ShopDialog.ShowDialog();
    }

    public void OnRanKClick()
    {
        Sounds.Click();
        RankingDialog.ShowDialog();
    }

    public void OnLevelListClick()
    {
        Sounds.Click();
        HomeScreens.OpenLevelList();
    }

    public void OnSettingClick()
    {
        Sounds.Click();
        HomeScreens.OpenSettings();
    }

    protected override void OnWake()
    {
        coinText.Text = LocalizedText.Count(UserData.Instance.Coins);
        // A missing key reads as 1 and so counts as a first run; once Activation has stored 0,
        // this block is skipped.
        if (EnginePrefs.GetInt("IsFirstGame", 1) == 1)
        {
            EnginePrefs.SetInt("NeedGuide", 1);
            EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, 0);
        }

        UserData.Instance.EvtMoneyChange += UpdateCoin;
        // The delegate is read when the timer fires, so a handler attached during the two seconds
        // is still called.
        Timer.Schedule(VipRefreshDelay, () => VIPEventsCenter.UpdateVIPEntryStatus?.Invoke(), this);
        Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
    }

    protected override void OnDestroy()
    {
        // Without this the user data and the dispatcher would go on calling a destroyed component.
        UserData.Instance.EvtMoneyChange -= UpdateCoin;
        Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
    }

    private void UpdateCoin(int coins) => coinText.Text = LocalizedText.Count(coins);

    private void OnLanguageChanged(AppEvent evt) => UpdateLevelButton();

    /// <summary>
    /// With 12 as the highest level and "Level" as the translated word, the button reads "LEVEL
    /// 12".
    /// </summary>
    private void UpdateLevelButton() =>
        levelBtnText.Text = $"{LocalizedText.Text("level").ToUpperInvariant()} {UserData.Instance.CurMaxLevel}";
}
