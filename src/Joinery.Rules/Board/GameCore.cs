using System.Diagnostics.CodeAnalysis;

namespace Zentrik.Core;

/// <summary>The rules of one game, without a screen: its level, board, dealer, score and state.</summary>
public sealed partial class GameCore
{
    public LevelInfo levelInfo;
    public GameBoard gameBoard;
    public MatchesChecker matchesChecker;
    public MatchesHandler matchesHandler;
    public WidgetsManager widgetsManager;
    public Scoreboard scoreboard;
    public MGameState gameState;
    public bool isGameWin;

    /// <summary>The matches of the latest resolution; null when it found none.</summary>
    public List<MatchInfo>? curMatchInfos;

    private readonly Dictionary<string, object> sharedData = [];

    /// <summary>Starts on the player's current level of the line being played.</summary>
    public GameCore() => Setup();

    public GameCore(LevelInfo level) => Setup(level);

    /// <summary>Raised after every credit to a goal, in the middle of the resolution.</summary>
    public event Action<BlockType, int>? OnGoalCollected;

    /// <summary>Whatever shows this game. It sets itself here before the first move.</summary>
    public IBoardStage Stage { get; set; } = new EmptyStage();

    public int curLevel => levelInfo.curLevel;

    [MemberNotNull(nameof(levelInfo), nameof(gameBoard), nameof(widgetsManager))]
    [MemberNotNull(nameof(matchesHandler), nameof(matchesChecker), nameof(scoreboard))]
    public void Setup(LevelInfo? level = null)
    {
        var lines = RulesHost.LevelLines;
        levelInfo = level ?? InitLevelHelper.Instance.GetLevelInfo(lines.GetCurrentLevel(lines.Branch), force: true, lines.Branch);
        gameBoard = new GameBoard(this, levelInfo.LevelWidth);
        widgetsManager = new WidgetsManager(this, levelInfo);
        matchesHandler = new MatchesHandler();
        matchesChecker = new MatchesChecker(this);
        scoreboard = new Scoreboard();
    }

    public void Ready() => Enter(MGameState.Init);

    public void Start() => Enter(MGameState.Running);

    public void ReStart() => Enter(MGameState.Running);

    public void Pause() => gameState = MGameState.Paused;

    public void GameWin() => Enter(MGameState.End, won: true);

    public void GameFail() => Enter(MGameState.End);

    /// <summary>The mode's end check. A level whose goals are complete is won even when no piece fits.</summary>
    public void CheckGameWinOrNot(bool isWidgetsCanCombined)
    {
        if (GameDefine.GAME_TYPE == GameModeType.Levels && levelInfo.IsAllGoalFinish())
            GameWin();
        else if (!isWidgetsCanCombined)
            GameFail();
    }

    /// <summary>The level line's end check; a win goes before a loss.</summary>
    public CheckGameResult CheckBranchGameWinOrNot(IBranchRule? branchPlay)
    {
        if (branchPlay == null)
            return CheckGameResult.Normal;

        if (branchPlay.CheckGameWin())
        {
            GameWin();
            return CheckGameResult.Win;
        }

        if (!branchPlay.CheckGameEnd())
            return CheckGameResult.Normal;

        GameFail();
        return CheckGameResult.Fail;
    }

    /// <summary>Whether any piece of the tray fits anywhere.</summary>
    public bool IsWidgetsCanBeCombined() => widgetsManager.widgets.Exists(gameBoard.CheckOneWidgetCanCombine);

    public bool HandleCombine(WidgetCombineInfo info, out List<int> indices) =>
        matchesHandler.HandleCombine(gameBoard, info, out indices);

    /// <summary>Finds what an operation would clear, changing nothing. Nothing ever clears on a jigsaw board.</summary>
    public bool HandleMatches(OperationInfo operation, [NotNullWhen(true)] out List<MatchInfo>? matchInfos)
    {
        matchInfos = null;
        return levelInfo.branchType != BranchType.Puzzle && matchesHandler.HandleMatches(gameBoard, operation, out matchInfos);
    }

    /// <summary>Leaves a value for the other handlers of the resolution under way.</summary>
    public void AddSharedData(string key, object value) => sharedData[key] = value;

    public T? GetSharedData<T>(string key) where T : class => sharedData.GetValueOrDefault(key) as T;

    public void ClearSharedData() => sharedData.Clear();

    private void Enter(MGameState state, bool won = false) => (gameState, isGameWin) = (state, won);
}
