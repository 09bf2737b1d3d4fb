namespace Joinery.Game;

/// <summary>
/// The game controller of the game page and of the endless scene: owns the <see cref="GameCore"/> and the board, and
/// drives every move from the drop to the end of the game. Every delay it asks for is a routine of its own, so a scene
/// change drops whatever step of a game was still pending.
/// </summary>
public sealed partial class MainGameController : BaseSceneController
{
    /// <summary>Revives allowed in one game.</summary>
    public const int reviveTimesLimit = 999999;

    private const string PassedLevelOneKey = "passed_level1";
    private const string NeedGuideKey = "NeedGuide";
    private const float GoalDialogDelay = 0.3f;
    private const float GoalPanelFallbackDelay = 0.5f;
    private const float DailyGoalDelay = 0.6f;
    private const float GuideCompleteDelay = 0.25f;
    private const float GoalJumpPower = 0.5f;
    private const float GoalJumpSeconds = 0.75f;
    private const float GoalGrowSeconds = 0.3f;
    private const float GoalGrowScale = 1.05f;

    private static readonly AppLocal<MainGameController?> instance = new();

    public static MainGameController? Instance => instance.Value;

    public GameCore gameCore = null!;
    public BoardZone board = null!;
    public WoodBuilder woodBuilder = null!;
    public MainGameUIController mainGameUIController = null!;
    public MainGameBottomUI mainGameBottomUI = null!;
    public GuidePanel? guidePanel;

    /// <summary>The board's container: moved up to make room for a banner.</summary>
    public Node? woodParentRect;

    /// <summary>The tray's container, under which finished elements fall away; hidden on jigsaw boards.</summary>
    public Node moveRectTransform = null!;

    public Node? backBtn;

    /// <summary>While shown, no touch reaches the board or the tray.</summary>
    public Image? gameMask;

    /// <summary>The parent of the pieces' drag shadows.</summary>
    public Node? widgetShadows;

    public Node? puzzleTransform, puzzleDecorTransform, granny, grannyDoor;

    public BranchPlay? branchPlay;
    public LevelAnalyticsData levelAnalyticsData = new();
    public GameModel gameModel = GameModel.Ten;

    /// <summary>The level being played, in the numbering of its line.</summary>
    public int curLevel = 1;

    public bool isCrossState;
    public bool isNineBombState;
    public bool isChangeWidgetState;

    /// <summary>The classic tutorial of the endless mode runs: the tray neither shifts nor refills.</summary>
    public bool needGuide4Challenge;

    public int levelReviveTimes;

    /// <summary>The end or the win of this game has begun; each runs once per game.</summary>
    public bool IsEndDialogShown;

    /// <summary>No new-record effect has been shown yet in this controller's life.</summary>
    public bool isFirstNewRecord = true;

    /// <summary>A game was set up at least once.</summary>
    public bool isBorn;

    /// <summary>A resolution emptied a boss level's tray: the board rolls once its playback ends.</summary>
    public bool canRolling;

    /// <summary>The first rotation of each tray slot while rotate mode is on.</summary>
    public Dictionary<int, RotationBlockType>? backWidgetDict;

    /// <summary>Raised once per placed piece, after the placement hooks and before the elimination check.</summary>
    public event Action<bool>? OnWidgetFall;

    public GameCore? GameCore => gameCore;

    public LevelInfo levelInfo => gameCore.levelInfo;

    /// <summary>The pieces now in the tray; empty once the last piece of a set has been placed.</summary>
    public List<WoodyWidget> widgets => woodBuilder?.widgetGenerator?.widgets ?? [];

    public BaseBlock?[] allBlock => board.allBlock;

    public bool isLevelsModelGuide => IsLevelTutorialRunning;

    private static GameModeType Mode => GameDefine.GAME_TYPE;

    private bool IsJigsawBoard => board.isPuzzleGame;

    /// <summary>Listens for the start of the game that the game page has set up.</summary>
    public void Init() => Reg.EventDispatcher.AddEventListener(AppEventType.Start_up, StartUp);

    /// <summary>Sets up a new game of the current mode.</summary>
    public void Activation(TranslateType type)
    {
        if (backBtn is not null)
        {
            backBtn.Active = UserData.Instance.CurMaxLevel >= GameDefine.FirstReturnHomeLevel || Mode != GameModeType.Levels
                || EnginePrefs.GetInt(PassedLevelOneKey) != 0;
        }

        SetGameMask(false);
        isBorn = true;
        SpritesVars.Instance.ResetGrayMaterials();
        InitLevel();
        branchPlay = BranchPlayManager.CreateBranchPlay(gameCore, gameCore.levelInfo, Mode);

        var score = gameCore.scoreboard;
        mainGameUIController.SetupLevelInfo(gameCore.levelInfo, branchPlay);
        mainGameUIController.UpdateScore(Mode == GameModeType.Daily ? score.TmpScore : score.score, score.higherScore);
        mainGameUIController.ChangeMidImage(board.gameBoardType);
        UserStrategy.StartNewRound();
        LoadAd(type);
        AdjustBanner();
        SetPuzzleView();
        UserGamePlayRecord.Instance.Start();
    }

    /// <summary>Makes the rules of a new game, and sets up the tray and the board with them.</summary>
    public void InitLevel()
    {
        winEffect?.Stop();
        if (gameCore is not null)
            gameCore.OnGoalCollected -= OnGoalCollected;
        gameCore = new GameCore();
        gameCore.OnGoalCollected += OnGoalCollected;
        curLevel = gameCore.curLevel;

        woodBuilder.Setup(gameCore, gameCore.levelInfo);
        board.Init(gameCore.levelInfo, gameCore);
        gameModel = board.gameBoardType;
        CreateBoardByGameMode();

        levelAnalyticsData = gameCore.levelInfo.levelAnalyticsData as LevelAnalyticsData ?? new LevelAnalyticsData
        {
            currentLevel = curLevel,
            type = BranchPlayManager.Instance.branchType,
        };
    }

    /// <summary>Starts the game that <see cref="Activation"/> set up.</summary>
    public void StartUp(AppEvent? evt)
    {
        AudioController.Instance.PlayBackgroundMusicForGame();
        switch (Mode)
        {
            case GameModeType.Challenge:
                if (UserData.Instance.UserId.Length > 0
                    && (LoginHelper.IsLoggedIn(AuthType.Facebook) || EnginePrefs.GetInt(GameDefine.IS_RENAME) != 0))
                    UniversalStart();
                else
                    RenameDialog.ShowDialog(ChallengeLevelStart);
                break;
            case GameModeType.Daily:
                Timer.Schedule(DailyGoalDelay, OpenDailyGoal, this);
                break;
            case GameModeType.Levels:
                board.playLevelCount++;
                if (UserData.Instance.CurMaxLevel < GameDefine.FirstReturnHomeLevel || IsJigsawBoard)
                    MainLevelStart();
                else if (evt?.GetValue<object>() is TranslateInfo info)
                    PlayGoalAnimation(info.goalContent, MainLevelStart);
                else
                    Timer.Schedule(GoalDialogDelay, () => ElementCollectDialog.ShowDialog(levelInfo, MainLevelStart), this);
                break;
        }

        // Sent here rather than at the set-up: the main scene prepares a level on the hidden game page at every start and
        // after every return home, and a level that is only prepared has not been played.
        SendStartAnalytics();
    }

    public void ChallengeLevelStart() => UniversalStart();

    public void DailyLevelStart() => UniversalStart();

    /// <summary>The start card's goal panel jumps into the HUD's goal row; without one, the goals dialog opens.</summary>
    public void PlayGoalAnimation(Node? goalContent, Action onComplete)
    {
        if (goalContent is not { IsDestroyed: false })
        {
            Timer.Schedule(GoalPanelFallbackDelay, () => ElementCollectDialog.ShowDialog(levelInfo, onComplete), this);
            return;
        }

        mainGameUIController.RemoveGoalEntries();
        goalContent.SetParent(mainGameUIController.Node, stayInPlace: true);
        goalContent.Get<Image>()?.Enabled = false;
        goalContent.Sorting = new SortKey(SortLayer.Popup);
        var goalArea = mainGameUIController.levelTargetImage.WorldPosition;
        Tweens.Sequence(goalContent)
            .Append(goalContent.TweenWorldJump(goalArea, GoalJumpPower, GoalJumpSeconds))
            .Join(goalContent.TweenScale(GoalGrowScale, GoalGrowSeconds))
            .Then(() =>
            {
                goalContent.Destroy();
                onComplete();
            });
    }

    public void MainLevelStart()
    {
        mainGameUIController.InitLevelGoalData(levelInfo);
        // A level that resumes from where it was left has had its tutorial: shown again on the board in play, it could ask
        // for cells that the tutorial's own piece already took before the game was closed.
        if (!levelInfo.IsGuide || levelInfo.levelAnalyticsData is not null)
        {
            EndLevelTutorial();
            UniversalStart();
            return;
        }

        if (IsJigsawBoard)
            board.StartupPuzzle();
        SetGameMask(false);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GUIDE_INTERACTABLE, false);
        ReadyStartGame();
        OpenLevelTutorial(GuideComplete);
    }

    public void UniversalStart()
    {
        ShowBanner();
        ReadyStartGame();
        if (IsJigsawBoard)
            board.StartupPuzzle();
        else
            InitBottomWidget(0, false);
    }

    /// <summary>The game is running: a new one, or the same one after a revive.</summary>
    public void ReadyStartGame()
    {
        gameCore.Start();
        IsEndDialogShown = false;
        levelReviveTimes = 0;
        SetGameMask(false);
    }

    /// <summary>
    /// Restores the cached tray of a resumed level, or deals the first set when the tray is empty. A game that comes back
    /// may have been kept while its last piece was still on its way down: the lines that the piece completed clear, and
    /// then a tray that fits nowhere ends the game, as both would have after that move.
    /// </summary>
    public void InitBottomWidget(float waitTime, bool playSound)
    {
        bool restored = RestoreWidgets();
        if (restored || widgets.Count > 0)
        {
            // The tutorial's own boards and pieces are made to be played as they stand.
            if (needGuide4Challenge)
                return;
            // The points of the lines reach the score, and the score the top bar, as after a placement.
            if ((restored || Mode == GameModeType.Challenge) && board.ClearFullLines())
                CheckChallengeOnPutDown(0);
            CheckGameEndAndShowDialog();
            return;
        }

        RemoveAndAddBottomWidget(waitTime, 0.3f, false, playSound);
    }

    public bool RestoreWidgets()
    {
        if (Mode != GameModeType.Levels || needGuide4Challenge || levelInfo.levelData.WidgetsCache.Count == 0)
            return false;

        woodBuilder.widgetGenerator?.RestoreWidgets(levelInfo, gameModel, () => board.CheckAllWidgetsCanCombine(widgets));
        return true;
    }

    public bool RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound)
    {
        if (gameCore.gameState == MGameState.End || needGuide4Challenge)
            return false;

        woodBuilder.RemoveAndAddWidget(gameModel, waitTime, scaleTime, isSimple, isPlaySound,
            () => board.CheckAllWidgetsCanCombine(widgets));
        UserGamePlayRecord.Instance.RecordNewWidgetGroup();
        return true;
    }

    public void SetGameMask(bool on) => gameMask?.Node.Active = on;

    /// <summary>Preloads the revive video, and the interstitial when one is due.</summary>
    public void LoadAd(TranslateType type)
    {
        if (type is TranslateType.Init or TranslateType.Back || curLevel <= 1)
            return;

        AppRewardAd.Revive.LoadAd();
        if (UserStrategy.ShouldShowInterstialAd(curLevel))
            AppInterstialAd.LoadAd(AdViewIDConstants.WinPage);
    }

    /// <summary>Jigsaw boards show their own scenery and buttons, and hide the tray's container and the prop bar.</summary>
    public void SetPuzzleView()
    {
        bool jigsaw = IsJigsawBoard;
        moveRectTransform.Active = !jigsaw;
        mainGameBottomUI.Node.Active = !jigsaw;
        puzzleTransform?.Active = jigsaw;
        puzzleDecorTransform?.Active = jigsaw;
        if (puzzleTransform is not null && jigsaw)
        {
            bool line = BranchPlayManager.Instance.branchType == BranchType.Puzzle;
            granny?.Active = line;
            grannyDoor?.Active = line;
        }
    }

    internal void RaiseWidgetFall(bool isGameWin) => OnWidgetFall?.Invoke(isGameWin);

    protected override void OnWake() => instance.Value = this;

    protected override void OnStart()
    {
        base.OnStart();
        woodBuilder.Init();
        if (Mode is GameModeType.Challenge or GameModeType.Daily)
        {
            Activation(TranslateType.None);
            StartUp(null);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        HideBanner();
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Start_up, StartUp);
        if (gameCore is not null)
        {
            gameCore.OnGoalCollected -= OnGoalCollected;
            gameCore.scoreboard.OnScoreChanged -= OnScoreChanged;
        }

        if (instance.Value == this)
            instance.Value = null;
    }

    private void CreateBoardByGameMode()
    {
        switch (Mode)
        {
            case GameModeType.Daily:
                gameCore.scoreboard.OnScoreChanged += OnScoreChanged;
                break;
            case GameModeType.Levels:
                InitGuidePanel();
                board.CreateBlocksForLevel();
                if (BranchPlayManager.Instance.branchType != BranchType.Puzzle)
                    board.TryHidePuzzleMaskImage();
                break;
            case GameModeType.Challenge:
                needGuide4Challenge = EnginePrefs.GetInt(NeedGuideKey, 1) == 1;
                InitGuidePanel();
                if (needGuide4Challenge)
                    InitChallengeGuideLevel();
                else
                    board.CreateBlocksForChallenge(-1);
                break;
        }
    }

    private void GuideComplete() => Timer.Schedule(GuideCompleteDelay, () =>
    {
        if (!IsJigsawBoard)
            InitBottomWidget(0, true);
        EndLevelTutorial();
        Reg.EventDispatcher.DispatchEvent(AppEventType.GUIDE_INTERACTABLE, true);
    }, this);

    private void SendStartAnalytics()
    {
        var platform = Reg.PlatformAPI;
        if (Mode == GameModeType.Challenge)
        {
            platform.ReportRealTimeEvent("challenge", "enter", "");
            FirebaseAnalyticsUtil.SendUserEvent("level_start_challenge");
            RemoteAnalytics.LogChallenge();
        }
        else if (Mode == GameModeType.Levels && BranchPlayManager.Instance.branchType == BranchType.Main)
        {
            platform.ReportRealTimeEvent(GameDefine.LEVEL_MODE_ENTER, FirebaseAnalyticsUtil.LevelText(curLevel), "");
            FirebaseAnalyticsUtil.SendUserEvent("level_start");
            RemoteAnalytics.OnPlayLevel();
            TesterLog.SendLevelStart(curLevel);
        }
    }
}
