namespace Joinery.Game;

/// <summary>What a <see cref="GuideDialog"/> is told: the level, its game, the tray and what to do when it closes.</summary>
public sealed class GuideDialogContext : DialogContext
{
    public LevelInfo info = null!;
    public GameCore? gameCore;
    public WoodBuilder? woodBuilder;

    /// <summary>The tray container's rectangle, which tip panels keep clear.</summary>
    public Rect boardRect;

    public Action? onCloseClickCallback;

    public MainGameLevelData levelData => info.levelData;
}

/// <summary>
/// The tutorial of a level that brings something new: its own pieces in the tray, the ghost of the first on the cell where
/// it must go, the hand that shows the drag and a card that explains the element. It ends when the first piece lands.
/// </summary>
public sealed partial class GuideDialog : Dialog<GuideDialogContext>
{
    public const string JigsawMarkerPrefix = "SHOWGUIDE_PUZZLE";

    private const string LevelMaskPrefix = "Prefabs/Guide/GuideMask";
    private const float GhostDelay = 1;
    private const float JigsawTapDelay = 2;
    private const float MaskAlpha = 0.5f;
    private const float MaskFadeTime = 0.5f;
    private const int FirstLevel = 1;

    /// <summary>Follows the game controller, so that whatever is in it lies over the board.</summary>
    public Node maskContainer = null!;

    public CircleShaderController circleMask = null!;

    /// <summary>The overlay of the jigsaw tutorial.</summary>
    public Node puzzleMask = null!;

    /// <summary>The dimming of the first level, for 8-wide and for 10-wide boards.</summary>
    public Node guideMaskGroup = null!;

    public Node guideMaskGroup10_10 = null!;

    public int curLevel;
    public bool isLevelsModelGuide;
    public GameModel gameMode;
    public bool isHasHand;

    /// <summary>The ghost, or on a jigsaw level the first jigsaw piece.</summary>
    public WoodyWidget? guideWidget;

    public GuideHand? guideHand;
    public GuideHand? puzzleHand;
    public Node? guidePuzzleHand;
    public ElementTipPanel? elementTip;
    public MoveBoardPanel? moveBoardGuide;

    /// <summary>Tip names by level: the first show at once without a hand, the second a second later with one.</summary>
    public readonly Dictionary<int, string> guideNoHandLevelDict = TipTable.Where(row => !row.Hand).ToDictionary(row => row.Level, row => row.Tip);

    public readonly Dictionary<int, string> guideHasHandLevelDict = TipTable.Where(row => row.Hand).ToDictionary(row => row.Level, row => row.Tip);

    /// <summary>On a jigsaw level, a tap may end the tutorial.</summary>
    public bool canClickEmpty;

    private MainGameController? subscribed;
    private bool wasPointerDown;

    private static (int Level, string Tip, bool Hand)[] TipTable =>
    [
        (1, nameof(BlockType.None), true),
        (5, nameof(BlockType.Magnet), true),
        (10, nameof(BlockType.ColorChange), true),
        (11, nameof(CoverType.Ice) + "1", true),
        (12, nameof(CoverType.Ice) + "2", false),
        (31, nameof(BlockType.TimerBomb), false),
        (64, nameof(BlockType.SpecialBlock), false),
        (104, nameof(BlockType.Dice), true),
        (151, nameof(BlockType.Random), true),
        (180, nameof(BlockType.FixedBlock), false),
        (201, nameof(BlockType.RandomColor), true),
        (207, nameof(CoverType.Bubble), true),
        (213, nameof(BlockType.Toy), true),
        (217, nameof(BlockType.Barrel), true),
        (233, nameof(BlockType.FruitBasket), true),
        (270, nameof(BlockType.Key), true),
        (281, nameof(BlockType.MagicHatStars), true),
        (303, nameof(BlockType.Vine), true),
        (307, nameof(BlockType.Sculpture), true),
        (311, nameof(BlockType.PaintCan), true),
        (351, nameof(BlockType.PaperBox), true),
        (364, nameof(BlockType.IceBomb), true),
        (401, nameof(BlockType.CrayonBox), true),
        (411, nameof(BlockType.Curtain), true),
        (434, nameof(BlockType.Butterfly), true),
        (576, nameof(BlockType.VinylRecords), true),
        (776, nameof(BlockType.JigsawPuzzle), true),
        (1501, nameof(BlockType.Mole), true),
    ];

    private static MainGameController? Controller => MainGameController.Instance;

    private static BoardZone? Board => BoardZone.Instance;

    private bool IsJigsawBoard => Board?.isPuzzleGame == true;

    public static void ShowDialog(LevelInfo info, GameCore? gameCore, WoodBuilder? woodBuilder, Rect boardRect, Action? onCloseClickCallback) =>
        DialogUtil.ShowDialogWithContext(nameof(GuideDialog), new GuideDialogContext
        {
            info = info,
            gameCore = gameCore,
            woodBuilder = woodBuilder,
            boardRect = boardRect,
            onCloseClickCallback = onCloseClickCallback,
        }, true);

    /// <summary>The name of the element card that a level's tutorial shows, if any.</summary>
    public static string? TipOf(int level) => TipTable.FirstOrDefault(row => row.Level == level).Tip;

    /// <summary>Every element card that a tutorial may ask for.</summary>
    public static IEnumerable<string> TipNames => TipTable.Select(row => row.Tip);

    public override void Show()
    {
        base.Show();
        if (dialogContext.levelData.branchType == BranchType.Puzzle)
        {
            ShowJigsawGuide();
        }
        else
        {
            curLevel = dialogContext.info.curLevel;
            isLevelsModelGuide = dialogContext.info.IsGuide;
            gameMode = Board?.gameBoardType ?? (dialogContext.info.LevelWidth == 8 ? GameModel.Eight : GameModel.Ten);
            FollowController();
            ShowLevelGuide();
        }

        FollowController();
        if (curLevel > FirstLevel)
        {
            circleMask.Node.Active = false;
            guideMaskGroup.Active = guideMaskGroup10_10.Active = false;
        }
    }

    public override bool HandleBackEvent() => true;

    public override void Close()
    {
        if (isClosed)
            return;

        isClosed = true;
        base.Close();
        dialogContext.onCloseClickCallback?.Invoke();
    }

    /// <summary>The tutorial was passed: the marker keeps it from showing again.</summary>
    public void CloseGuideMask(bool iswin)
    {
        EnginePrefs.SetInt(
            dialogContext.levelData.branchType == BranchType.Puzzle
                ? JigsawMarkerPrefix + dialogContext.levelData.Id
                : GuidePanel.ShowGuidePrefix + curLevel, 1);
        CloseGuideMask();
    }

    /// <summary>Ends the tutorial without a marker, so that it shows again next time.</summary>
    public void CloseGuideMask()
    {
        if (guideWidget is { IsDestroyed: false } ghost && !IsJigsawBoard)
            ghost.Node.Destroy();
        Close();
    }

    public void CloseTipPanel(bool b)
    {
        if (elementTip is { IsDestroyed: false } tip)
            tip.Node.Destroy();
        elementTip = null;
    }

    protected override void ShowAppearance() => isAnimationTranslate = false;

    protected override void PlayCloseAnim(Action? onComplete) => onComplete?.Invoke();

    protected override void OnStart()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.Game_Win, OnLeave);
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Home, OnLeave);
        Reg.EventDispatcher.AddEventListener(AppEventType.ADAPTATION_GUIDE, OnAdaptation);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GUIDE_INTERACTABLE, false);
    }

    /// <summary>On a jigsaw level, a press or a release of the pointer ends the tutorial once taps count.</summary>
    protected override void OnFrame()
    {
        var changed = Input.IsPointerDown != wasPointerDown;
        wasPointerDown = Input.IsPointerDown;
        if (changed && canClickEmpty && UserData.Instance.GetCurrentLevel() > FirstLevel)
            CloseGuideMask(false);
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            subscribed.OnWidgetFall -= CloseGuideMask;
            subscribed.OnWidgetFall -= CloseTipPanel;
        }

        Reg.EventDispatcher.RemoveEventListener(AppEventType.Game_Win, OnLeave);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Translate_Home, OnLeave);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.ADAPTATION_GUIDE, OnAdaptation);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GUIDE_INTERACTABLE, true);
    }

    private void ShowLevelGuide()
    {
        if (EnginePrefs.HasKey(GuidePanel.ShowGuidePrefix + curLevel) && dialogContext.levelData.branchType == BranchType.Main)
        {
            puzzleMask.Active = false;
            Close();
            return;
        }

        puzzleMask.Active = false;
        if (guideNoHandLevelDict.TryGetValue(curLevel, out var tip))
        {
            ShowTip(tip, withHand: false);
            isHasHand = false;
        }
        else if (curLevel == GuidePanel.MovingBoardLevel)
        {
            moveBoardGuide = MoveBoardPanel.Create(maskContainer, CloseGuideMask);
        }
        else
        {
            isHasHand = true;
        }

        DealTutorialPieces();
        if (Controller is { } controller)
        {
            subscribed = controller;
            controller.OnWidgetFall += CloseGuideMask;
            controller.OnWidgetFall += CloseTipPanel;
        }

        After(GhostDelay, () =>
        {
            ShowGhostAndHand();
            ShowMasks();
            if (guideHasHandLevelDict.TryGetValue(curLevel, out var handTip))
            {
                ShowTip(handTip, withHand: true);
                isHasHand = true;
            }
        });
    }

    private void DealTutorialPieces()
    {
        if (dialogContext.woodBuilder is not { } tray)
            return;

        foreach (var piece in dialogContext.levelData.Widgets)
        {
            var widget = tray.CreatNewWidget(piece, CarriedElement(piece), piece.Index, gameMode, 0, 0.5f, null);
            if (widget is not null)
                tray.widgetGenerator.AddWidget(widget);
        }
    }

    /// <summary>The element that a tutorial piece carries: the level's first goal, at the cell the piece names.</summary>
    private BlockTypeStruct CarriedElement(WidgetDataModel piece) => dialogContext.levelData.Id switch
    {
        401 => new BlockTypeStruct { blockType = BlockType.Normal },
        776 => new BlockTypeStruct { blockType = BlockType.JigsawPuzzle, posX = piece.X, posY = piece.Y, jigsawPuzzleDir = (ArrowDirector)4 },
        _ => new BlockTypeStruct
        {
            blockType = dialogContext.info.LevelGoals.FirstOrDefault()?.type ?? BlockType.Normal,
            posX = piece.X,
            posY = piece.Y,
        },
    };

    private void ShowGhostAndHand()
    {
        if (Board is not { } board || dialogContext.levelData.Widgets is not [var first, ..])
            return;

        var width = dialogContext.info.LevelWidth;
        var cell = new Cell(dialogContext.info.GuidePos % width, dialogContext.info.GuidePos / width);
        guideWidget = GuideGhost.Place(first, cell, board, dialogContext.woodBuilder, isChallenge: gameMode == GameModel.Eight);
        if (isHasHand && guideWidget is { } ghost && FirstTrayPiece() is { } from)
            guideHand = GuideGhost.Point(frameImage!, from.Node, Vector2.Zero, ghost.Node, ghost.Node);
    }

    private void ShowMasks()
    {
        if (curLevel != FirstLevel || FirstTrayPiece() is not { } target)
            return;

        var group = dialogContext.info.LevelWidth == 10 ? guideMaskGroup10_10 : guideMaskGroup;
        group.Active = circleMask.Node.Active = true;
        if (Templates.Find(LevelMaskPrefix + curLevel) is { } template)
        {
            guideMaskGroup.Active = guideMaskGroup10_10.Active = false;
            group = template.Instantiate(maskContainer);
            group.Position = Vector2.Zero;
        }

        foreach (var image in group.GetAllInChildren<Graphic>())
            image.TweenAlpha(MaskAlpha, MaskFadeTime).From(0);
        if (circleMask.Node.Active)
        {
            circleMask.SetTarget(target.Node);
            AimSpotlights(target);
        }
    }

    /// <summary>Opens the dimming over the first tray piece's cells, wherever they stand.</summary>
    private void AimSpotlights(WoodyWidget target)
    {
        var rect = CellsRect(target);
        var radius = Vector2.Distance(rect.Min, rect.Max) / 2;
        foreach (var spotlight in Node.GetAllInChildren<Spotlight>())
            (spotlight.Centre, spotlight.Radius) = (spotlight.Node.FromCanvas(rect.Centre), radius);

        circleMask.Node.CanvasPosition = rect.Centre;
        circleMask.Node.Size = new Vector2(2.3f * radius);
    }

    private void ShowTip(string name, bool withHand)
    {
        if (Templates.Find(ElementTipCard.Folder + name + ElementTipCard.Suffix) is not { } template)
            return;

        var tip = template.Instantiate<ElementTipPanel>(withHand ? maskContainer : frameImage);
        tip.Node.CanvasPosition = TipCard.Place;
        tip.Setup(CloseGuideMask, dialogContext.boardRect);
        elementTip = tip;
    }

    private void ShowJigsawGuide()
    {
        puzzleMask.Active = false;
        if (EnginePrefs.HasKey(JigsawMarkerPrefix + dialogContext.levelData.Id))
        {
            Close();
            return;
        }

        maskContainer.Active = false;
        PuzzleHelpDialog.ShowDialog(ShowJigsawHand);
    }

    private void ShowJigsawHand()
    {
        puzzleMask.Active = true;
        if (Board is not { puzzleGame.woodyWidgetArr: [var piece, ..] } board || Controller is not { } controller)
            return;

        guideWidget = piece;
        var width = dialogContext.info.LevelWidth;
        var (x, y) = (piece.guideIndex % width, piece.guideIndex / width);
        var cell = board.woodParentRect.ToCanvas(board.GetUIWoodPos(x, y));
        piece.Node.SetParent(controller.Node, stayInPlace: true);

        var parent = frameImage!;
        if (Templates.Find(GuideHand.TemplatePath) is { } template)
        {
            puzzleHand = template.Instantiate<GuideHand>(parent);
            guidePuzzleHand = puzzleHand.Node;
            var start = parent.FromCanvas(AnchorCellCanvas(piece));
            var end = parent.FromCanvas(cell);
            puzzleHand.Init(start.X, start.Y, end.X, end.Y, null);
        }

        piece.Init(piece.widgetDataModel, piece.boxWidth);
        After(JigsawTapDelay, () => canClickEmpty = true);
    }

    /// <summary>
    /// Where a jigsaw piece's first filled cell is drawn, the cell that the level's guide cell is for, so that the hand picks
    /// the piece up by the cell it then carries to that place; the piece's middle while it has no cells.
    /// </summary>
    private static Vector2 AnchorCellCanvas(WidgetBase piece)
    {
        var (row, column) = PuzzleTrayLayout.FirstFilled(piece.widgetDataModel.GetConfig());
        var anchor = piece.blocks.FirstOrDefault(block => !block.IsDestroyed
            && block.Node.Get<BlockPuzzleShape>() is { } shape && shape.indexI == row && shape.indexJ == column);
        return anchor?.Node.CanvasPosition ?? CellsRect(piece).Centre;
    }

    /// <summary>What a piece covers on the screen: its cells, or its whole node while it has none.</summary>
    private static Rect CellsRect(WidgetBase piece)
    {
        var cells = piece.blocks.Where(block => !block.IsDestroyed).Select(block => block.Node.CanvasRect).ToList();
        if (cells.Count == 0)
            return piece.Node.CanvasRect;

        var min = cells.Select(cell => cell.Min).Aggregate(Vector2.Min);
        var max = cells.Select(cell => cell.Max).Aggregate(Vector2.Max);
        return new Rect(min, max - min);
    }

    private WoodyWidget? FirstTrayPiece() =>
        dialogContext.woodBuilder?.widgetGenerator?.widgets.FirstOrDefault(piece => !piece.IsDestroyed);

    private void FollowController()
    {
        if (Controller is { } controller)
            maskContainer.CanvasPosition = controller.Node.CanvasPosition;
    }

    private void OnLeave(AppEvent _) => Close();

    private void OnAdaptation(AppEvent _) => FollowController();
}
