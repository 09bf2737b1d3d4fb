namespace Joinery.Game;

/// <summary>
/// The pause panel of every mode: music and sound, continue, replay, or home, with an interstitial before the last two
/// when one is due. The game stands still while it shows, and every way back to the game sets it going again.
/// </summary>
public sealed partial class PauseDialog : Dialog
{
    public const int CLICK_HOME = 1;
    public const int CLICK_REPLAY = 2;

    public Button homeButton = null!;
    public Button retryButton = null!;
    public Button continueBtn = null!;
    public Button musicButton = null!;
    public Button soundButton = null!;
    public Image musicImage = null!;
    public Image soundImage = null!;
    public Label levelTxt = null!;
    public Label homeBtnText = null!;
    public Node retryButtonObject = null!;

    /// <summary>Which way out waits for an interstitial; 0 while none was chosen.</summary>
    public int clickType;

    private SoundSwitches switches = null!;

    /// <summary>The game has been told to go on, or left.</summary>
    private bool isDone;

    private static GameModeType Mode => GameDefine.GAME_TYPE;

    private static bool IsJigsawLevel => ResultKit.IsJigsawLine && Mode == GameModeType.Levels;

    public static void ShowDialog()
    {
        DialogUtil.ShowDialog(nameof(PauseDialog));
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
    }

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        switches.Refresh();
        ShowLevelLine();
    }

    /// <summary>For a control of the panel: back to the game, unless the panel is still coming in.</summary>
    public void HandleClose()
    {
        if (isAnimationTranslate || isClosed)
            return;

        Continue();
    }

    /// <summary>The back key takes the player back to the game.</summary>
    public override bool HandleBackEvent()
    {
        if (!isClosed)
            Continue();
        return true;
    }

    /// <summary>Replays the game at once, which no button of this panel does.</summary>
    public void Retry()
    {
        Sounds.Click();
        MainGameController.Instance?.ReportGameOver();
        Leave(() => MainGameController.Instance?.ResetGame());
    }

    protected override void OnEnable()
    {
        switches = new SoundSwitches(musicImage, soundImage, isHome: false);
        levelTxt.Node.Active = Mode == GameModeType.Levels;
        retryButtonObject.Active = Mode != GameModeType.Daily;
        FitRows();
        homeButton.Clicked += OnHomeClick;
        retryButton.Clicked += OnReplayClick;
        continueBtn.Clicked += Continue;
        musicButton.Clicked += switches.ToggleMusic;
        soundButton.Clicked += switches.ToggleSound;
        Reg.EventDispatcher.AddEventListener(AppEventType.INTERTITIALS_AD_CLOSE, OnInterstitialClosed);
    }

    protected override void OnDisable()
    {
        homeButton.Clicked -= OnHomeClick;
        retryButton.Clicked -= OnReplayClick;
        continueBtn.Clicked -= Continue;
        musicButton.Clicked -= switches.ToggleMusic;
        soundButton.Clicked -= switches.ToggleSound;
        Reg.EventDispatcher.RemoveEventListener(AppEventType.INTERTITIALS_AD_CLOSE, OnInterstitialClosed);
    }

    private void ShowLevelLine()
    {
        var level = IsJigsawLevel ? JigsawDataManager.Instance.CurJigsawLevel : EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        levelTxt.Text = LocalizedText.Text("level") + " " + level;
        EngineUtil.AdjustOutline(levelTxt);
        if (IsJigsawLevel)
            homeBtnText.Text = LocalizedText.Text("quit").ToUpperInvariant();
    }

    private void Continue()
    {
        if (clickType != 0 || isDone)
            return;

        MainGameController.Instance?.ShowBanner();
        Sounds.Click();
        Resume();
        Close();
    }

    private void OnHomeClick() => Choose(CLICK_HOME, GoHome);

    private void OnReplayClick() => Choose(CLICK_REPLAY, Replay);

    /// <summary>Home and replay may wait for an interstitial; the first choice holds.</summary>
    private void Choose(int type, Action continuation)
    {
        Sounds.Click();
        if (clickType != 0 || isDone)
            return;

        clickType = type;
        if (!InterstialAdHelper.ShowAd(continuation))
            continuation();
    }

    private void OnInterstitialClosed(AppEvent _)
    {
        switch (clickType)
        {
            case CLICK_HOME:
                GoHome();
                break;
            case CLICK_REPLAY:
                Replay();
                break;
        }
    }

    private void GoHome()
    {
        if (isDone)
            return;

        isDone = true;
        MainGameController.Instance?.SaveHigherScore();
        if (IsJigsawLevel)
            Reg.IsShowBranchDialog = true;
        Close(() => LoadSceneUtil.GoToHome(TranslateType.Back), true);
        LevelCacheUtils.OnGamePaused();
    }

    private void Replay()
    {
        if (isDone)
            return;

        LevelCacheUtils.DeleteGameCache();
        MainGameController.Instance?.ReportGameOver();
        if (Mode == GameModeType.Challenge)
        {
            MainGameController.Instance?.ResetGame();
            MainGameController.Instance?.ShowBanner();
            Reg.PlatformAPI.ReportRealTimeEvent("challenge", "retry", "");
            Leave(null);
        }
        else
        {
            var jigsaw = BoardZone.Instance?.levelInfo?.branchType == BranchType.Puzzle;
            var level = jigsaw ? JigsawDataManager.Instance.CurJigsawLevel : EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
            Reg.PlatformAPI.ReportRealTimeEvent("level_mode_retry", "L_" + level, "");
            Leave(() =>
            {
                if (jigsaw)
                    Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_NEXT_CLICK);
                LoadSceneUtil.GoToGame(TranslateType.Retry);
            });
        }
    }

    /// <summary>Closes, and lets the game go on from where it is now.</summary>
    private void Leave(Action? onClosed)
    {
        if (isDone)
            return;

        Close(onClosed, true);
        Resume();
    }

    private void Resume()
    {
        isDone = true;
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
    }
}
