namespace Joinery.Game;

/// <summary>
/// Runs the classic tutorial of the endless mode, three fixed boards of one piece each, and holds the drop rule of both
/// tutorials: only the tutorial's cell takes the piece.
/// </summary>
public sealed partial class GuidePanel : Component
{
    /// <summary>The engine setting that is 1 while the endless tutorial is due.</summary>
    public const string NeedGuideKey = "NeedGuide";

    /// <summary>Followed by the level number, the marker of a level tutorial that was passed.</summary>
    public const string ShowGuidePrefix = "SHOWGUIDE_";

    /// <summary>The first moving board, whose tutorial takes the piece anywhere.</summary>
    public const int MovingBoardLevel = 30;

    private static readonly AppLocal<GuidePanel?> instance = new();

    /// <summary>The board's cell layer, where the ghost lies. The board's own when not set.</summary>
    public Node? woodParentRect;

    public BoardZone? boardZone;
    public MainGameUIController? mainGameUIController;
    public MainGameBottomUI? mainGameBottomUI;

    /// <summary>The target cell of each endless tutorial board, on 10-wide and on 8-wide boards.</summary>
    public int[] guideWoodIds = [55, 55, 55];

    public int[] eightGuideWoodIds = [36, 36, 36];

    /// <summary>The number of the next endless tutorial board to build.</summary>
    public int guideId = 1;

    public LevelInfo? levelInfo;
    public GameCore? gameCore;
    public WoodBuilder? woodBuilder;
    public int curLevel;

    /// <summary>The level's tutorial is open: its first drop must go on the tutorial cell.</summary>
    public bool isLevelsModelGuide;

    /// <summary>The ghost of the endless tutorial's piece.</summary>
    public WoodyWidget? guideWidget;

    public GuideHand? guideHand;

    /// <summary>The tray piece that the hand sets out from.</summary>
    private WoodyWidget? handPiece;

    public static GuidePanel? Instance => instance.Value;

    /// <summary>Whether the endless tutorial is still to be played. A fresh installation has not played it.</summary>
    public static bool IsChallengeGuideDue => EnginePrefs.GetInt(NeedGuideKey, 1) == 1;

    private BoardZone? Board => boardZone ?? BoardZone.Instance;

    private static MainGameController? Controller => MainGameController.Instance;

    private bool IsChallengeGuideRunning => Controller?.needGuide4Challenge == true;

    public void Init(LevelInfo info, GameCore core, WoodBuilder builder)
    {
        (levelInfo, gameCore, woodBuilder) = (info, core, builder);
        curLevel = info.curLevel;
        isLevelsModelGuide = info.IsGuide;
    }

    /// <summary>Builds the next board of the endless tutorial, with its piece; the board calls back for the ghost.</summary>
    public void InitChallengeGuideLevel()
    {
        DestroyGuide();
        Board?.CreateBlocksForChallenge(guideId);
        guideId++;
    }

    /// <summary>Puts the ghost of tutorial board <paramref name="n"/>'s piece <paramref name="i"/> on its target, and the hand.</summary>
    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData board, int n, int i)
    {
        if (n <= 0 || Board is not { } zone || i >= board.widgets.Count)
            return;

        var piece = board.widgets[i];
        var targets = zone.gameBoardType == GameModel.Eight ? eightGuideWoodIds : guideWoodIds;
        var width = zone.levelInfo?.LevelWidth ?? (zone.gameBoardType == GameModel.Eight ? 8 : 10);
        var target = targets[Math.Clamp(n - 1, 0, targets.Length - 1)];
        var ghost = GuideGhost.Place(piece, new Cell(target % width, target / width), zone, woodBuilder ?? WoodBuilder.Instance, true);
        if (ghost is null)
            return;

        guideWidget = ghost;
        if (TrayPiece(i) is { } from)
            PointHand(from, ghost);
    }

    /// <summary>Whether a dropped piece may snap to a cell, as far as the tutorials are concerned.</summary>
    public static bool TryHandleGuideByCombineWidget(WoodyWidget widget, Cell cell) => Instance?.TryHandleGuideByCombineWidget(cell) ?? true;

    public bool TryHandleGuideByCombineWidget(Cell cell)
    {
        if (!AcceptsCell(cell))
            return false;

        if (IsLevelGuideOpen)
        {
            DestroyGuide();
            isLevelsModelGuide = false;
        }

        if (IsChallengeGuideRunning && guideId > ChallengeTargets.Length)
            FinishChallengeGuide();
        return true;
    }

    /// <summary>
    /// Whether the tutorials would take a piece on a cell, without taking it: the board asks this of the cell under a held
    /// piece, so that only the cell that a tutorial wants shows the drop shadow and the lines that the piece would clear.
    /// </summary>
    public static bool AcceptsDrop(Cell cell) => Instance?.AcceptsCell(cell) ?? true;

    public bool AcceptsCell(Cell cell)
    {
        if (IsLevelGuideOpen && levelInfo is { } level && curLevel != MovingBoardLevel
            && cell != new Cell(level.GuidePos % level.LevelWidth, level.GuidePos / level.LevelWidth))
            return false;
        if (!IsChallengeGuideRunning)
            return true;

        var side = ChallengeSide;
        var index = guideId - 2;
        return index < 0 || index >= ChallengeTargets.Length || cell == new Cell(ChallengeTargets[index] / side, ChallengeTargets[index] % side);
    }

    /// <summary>Hides the hand while a piece is held, or while the game is out of sight.</summary>
    public void PauseGuide()
    {
        if (IsAnyGuideRunning)
            ShownHands().ForEach(hand => hand.PauseShow());
    }

    public void ContinueGuide()
    {
        if (IsAnyGuideRunning)
            ShownHands().ForEach(hand => hand.ContinueShow());
    }

    protected override void OnWake() => instance.Value = this;

    protected override void OnEnable()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.Game_Win, OnLeaveGame);
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Home, OnLeaveGame);
        Reg.EventDispatcher.AddEventListener(AppEventType.ADAPTATION_GUIDE, OnAdaptation);
    }

    protected override void OnDisable()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Game_Win, OnLeaveGame);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Translate_Home, OnLeaveGame);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.ADAPTATION_GUIDE, OnAdaptation);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    private bool IsAnyGuideRunning => IsChallengeGuideRunning || isLevelsModelGuide;

    private bool IsLevelGuideOpen => isLevelsModelGuide && levelInfo is not null && !EnginePrefs.HasKey(ShowGuidePrefix + curLevel);

    private int ChallengeSide => Board?.gameBoardType == GameModel.Eight ? 8 : 10;

    private int[] ChallengeTargets => ChallengeSide == 8 ? eightGuideWoodIds : guideWoodIds;

    private void FinishChallengeGuide()
    {
        if (Board?.isPuzzleGame != true)
            DestroyGuide();
        else
            DestroyHand();

        Controller?.needGuide4Challenge = false;
        EnginePrefs.SetInt(NeedGuideKey, 0);
        if ((mainGameUIController ?? Controller?.mainGameUIController) is { } hud)
            hud.needGuide = false;
        if ((mainGameBottomUI ?? Controller?.mainGameBottomUI) is { } bar)
        {
            bar.needGuide = false;
            bar.AllBtnInteractable(true);
        }
    }

    private List<GuideHand> ShownHands() =>
        [.. new[] { guideHand, Scenes.Find<GuideDialog>()?.guideHand }.OfType<GuideHand>().Where(hand => !hand.IsDestroyed)];

    private WoodyWidget? TrayPiece(int slot)
    {
        var tray = Controller?.widgets ?? woodBuilder?.widgetGenerator?.widgets ?? [];
        return tray.Find(piece => piece.posIndex == slot && !piece.IsDestroyed) ?? tray.FirstOrDefault(piece => !piece.IsDestroyed);
    }

    private void OnLeaveGame(AppEvent _) => DestroyHand();

    /// <summary>
    /// The hand starts at once, from where the piece comes to rest in its slot, though the piece is still sliding in.
    /// Under the panel, which lies over the board, the tray and the prop bar alike, it stays in sight all the way.
    /// </summary>
    private void PointHand(WoodyWidget from, WoodyWidget ghost)
    {
        guideHand?.Node.Destroy();
        handPiece = from;
        var home = from.Node.Parent?.ToCanvas(from.Node.Position - from.Node.AnchoredPosition + from.sourcePosition) ?? from.Node.CanvasPosition;
        guideHand = GuideGhost.Point(Node, from.Node, Node.FromCanvas(home) - Node.FromCanvas(from.Node.CanvasPosition), ghost.Node, ghost.Node);
    }

    /// <summary>The banner's layout moved the board and the tray: the hand takes the new way between them.</summary>
    private void OnAdaptation(AppEvent _)
    {
        if (guideHand is { IsDestroyed: false } && handPiece is { IsDestroyed: false } from && guideWidget is { IsDestroyed: false } ghost)
            PointHand(from, ghost);
    }

    private void DestroyGuide()
    {
        DestroyHand();
        if (guideWidget is { IsDestroyed: false } ghost)
            ghost.Node.Destroy();
        guideWidget = null;
    }

    private void DestroyHand()
    {
        if (guideHand is { IsDestroyed: false } hand)
            hand.Node.Destroy();
        guideHand = null;
    }
}
