namespace Joinery.Game;

/// <summary>The game page of the main scene: sets up a game, and starts it at once, after the level card, or on the jigsaw line.</summary>
public sealed class GamePage : Component
{
    private const float CardDelay = 0.5f;
    private const float FadeOutSeconds = 0.5f;

    public MainGameUIController mainGameUIController = null!;
    public MainGameController mainGameController = null!;
    public MainGameBottomUI mainGameBottomUI = null!;

    /// <summary>Faded in and out with the page.</summary>
    public Node translateNode = null!;

    /// <summary>A game is set up on the page and has not started yet.</summary>
    public bool isActivation;

    public void Init()
    {
        mainGameController.Init();
        Reg.EventDispatcher.AddEventListener(AppEventType.Start_up, ClearActivation);
        Reg.EventDispatcher.AddEventListener(AppEventType.Select_Level, ClearActivation);
    }

    public void Activation(TranslateType type)
    {
        translateNode.KillTweens();
        translateNode.Alpha = 1;
        Node.Active = true;
        if (type != TranslateType.Back && !isActivation)
        {
            isActivation = true;
            mainGameController.ResetGame();
            mainGameUIController.Activation();
            mainGameController.Activation(type);
            mainGameBottomUI.Activation();

            // The last game's views are gone and the next one's are made: the moment to hand their memory back.
            App.Current.ReleaseMemory();
        }

        TryAutoStartUp(type);
    }

    public void UnActivation()
    {
        mainGameUIController.UnActivation();
        translateNode.TweenAlpha(0, FadeOutSeconds).Then(() => Node.Active = false);
    }

    public void TryAutoStartUp(TranslateType type)
    {
        if (type is not (TranslateType.Retry or TranslateType.ForceEnter))
            return;

        // The page comes to the front: its music plays from now, also while a level card waits over it.
        AudioController.Instance.PlayBackgroundMusicForGame();
        if (BranchPlayManager.Instance.branchType == BranchType.Puzzle)
            RestartPuzzleGame();
        else if (TestHelper.IsMapMode())
            MapModeStartup(type);
        else
            CommonModeStartup();
    }

    /// <summary>The level card of the prepared level, except while the player is still on the first levels.</summary>
    public void MapModeStartup(TranslateType type)
    {
        if (UserData.Instance.CurMaxLevel < GameDefine.FirstReturnHomeLevel)
        {
            Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);
            return;
        }

        if (type == TranslateType.ForceEnter)
            Timer.Schedule(CardDelay, () => HomeScreens.OpenLevelCard(type), this);
        else
            HomeScreens.OpenLevelCard(type);
    }

    public void CommonModeStartup() => Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);

    public void RestartPuzzleGame()
    {
        int level = JigsawDataManager.Instance.CurJigsawLevel;
        InitLevelHelper.Instance.GetLevelInfo(level, false, BranchType.Puzzle);
        Sounds.Click(volume: 1);
        GameDefine.GAME_TYPE = GameModeType.Levels;
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, level);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Start_up, ClearActivation);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Select_Level, ClearActivation);
    }

    private void ClearActivation(AppEvent evt) => isActivation = false;
}
