namespace Joinery.Game;

/// <summary>
/// The jigsaw side of a game on the board: it covers the board's frame with its mask, lays the level's pieces out below
/// the board, lets a placed piece be picked up again, shows hints (free ones on the first play of a tutorial level),
/// sends every piece back on request, and gives the frame's mask back to the pool when the player moves on.
/// </summary>
public sealed partial class PuzzleGame : Component
{
    public const int HintCost = 50;
    public const string GuideKeyPrefix = "SHOWGUIDE_PUZZLE";

    /// <summary>A piece's shadow lies a little below its cells, as a block's does on the board.</summary>
    private static readonly Vector2 ShadowDrop = new(0, -5);
    private const float HintAlpha = 0.5f;

    /// <summary>The frame's mask lies under the frame, a little lower, as its shadow.</summary>
    private static readonly Vector2 MaskShadowOffset = new(0, -8);

    public Node widgetContainer = null!;
    public Node widgetShadowContainer = null!;
    public Node createPositon = null!;
    public Node hintShadowContainer = null!;
    public Template borderMaskImagePrefab = null!;
    public Label? coinTxt;
    public Label? puzzleLevelTxt;

    /// <summary>The tray's cell pitch: the board's cell of 94 at the tray's scale of 0.55.</summary>
    public float padding = 51.7f;

    /// <summary>The height of a tray column in cells.</summary>
    public int gridHeight = 6;

    public GameCore? gameCore;
    public BoardZone? board;

    /// <summary>The level's pieces, widest first.</summary>
    public List<WoodyWidget> woodyWidgets = [];

    /// <summary>The pieces by where they belong on the board; filled on the first play of a tutorial level.</summary>
    public List<WoodyWidget> woodyWidgetArr = [];
    public List<WoodyWidget> woodyWidgetList = [];
    public List<Vector2> woodyWidgetsPosList = [];
    public float lastPositionX;
    public float lastPositionY;
    public int curHintIndex;
    public List<PuzzleHintShadow> puzzleHintShadows = [];

    /// <summary>The pieces' own shadows, one under each cell, added by the piece views as they are built.</summary>
    public List<PuzzleHintShadow> widgetShadows = [];
    public BlockMaskImage? borderMaskImage;

    private float cellSize = 94;

    private int Width => gameCore?.levelInfo.LevelWidth ?? 10;

    private int Level => gameCore?.levelInfo.curLevel ?? 0;

    private string MaskKey => JIgsawBlockMaskImagePool.LevelKey(BranchPlayManager.Instance.branchType, Level);

    public void Setup(GameCore core, BoardZone zone)
    {
        (gameCore, board) = (core, zone);
        cellSize = zone.woodyWidth;
        SetBorderMask();
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_NEXT_CLICK, OnNextGame);
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_NEXT_CLICK, OnNextGame);
    }

    /// <summary>Deals the level's pieces and lays them out; on the first play of a tutorial level, hints them all.</summary>
    public void Startup()
    {
        if (gameCore is null)
            return;
        woodyWidgetArr.Clear();
        var dealt = WoodBuilder.Instance?.widgetGenerator?.CreateNewWidgets(gameCore.levelInfo.FixedWidgets.Count) ?? [];
        woodyWidgets = [.. dealt.OrderByDescending(piece => piece.boxWidthCount)];
        if (puzzleLevelTxt is not null)
            puzzleLevelTxt.Text = $"{LocalizedText.Text("level")} {JigsawDataManager.Instance.CurJigsawLevel}";
        woodyWidgetList = [.. woodyWidgets];
        woodyWidgetsPosList = [.. woodyWidgets.Select(piece => piece.Node.AnchoredPosition)];
        InitBottomWidgetPos();

        // Each shadow keeps the size of the cell it was made under, so that a piece's shadows join into one outline.
        foreach (var shadow in widgetShadows)
        {
            shadow.Node.SetParent(widgetShadowContainer, stayInPlace: true);
            shadow.Node.AnchoredPosition += ShadowDrop;
        }

        foreach (var shadow in widgetShadows.Where(shadow => shadow.isHasCorner))
            shadow.Node.BringToFront();

        var record = gameCore.levelInfo.levelData;
        if (!gameCore.levelInfo.IsGuide || EnginePrefs.HasKey(GuideKeyPrefix + record.Id))
            return;
        woodyWidgetArr = [.. woodyWidgets.OrderBy(piece => piece.widgetDataModel.PutDownIndex)];
        for (var index = 0; index < woodyWidgets.Count; index++)
        {
            curHintIndex = index;
            OnClickHintBtn(isGuide: true);
        }
    }

    /// <summary>Lays the pieces out in the tray's columns and makes each place its piece's home.</summary>
    public void InitBottomWidgetPos()
    {
        var corner = createPositon.AnchoredPosition;
        (lastPositionX, lastPositionY) = (corner.X, corner.Y);
        var shapes = woodyWidgets.Select(piece => piece.widgetDataModel.GetConfig()).ToList();
        var places = PuzzleTrayLayout.Arrange(shapes, corner, padding, gridHeight);
        CentreInTray(places, shapes, corner.X);
        foreach (var (index, piece) in woodyWidgets.Index())
        {
            piece.Node.SetParent(widgetContainer);
            piece.Node.AnchoredPosition = places[index];
            piece.Init(piece.widgetDataModel, piece.boxWidth > 0 ? piece.boxWidth : cellSize);
            piece.posIndex = index;
            woodyWidgetsPosList[index] = places[index];
        }

        woodyWidgetList.Clear();
    }

    /// <summary>
    /// The columns start at the tray's left edge; a few pieces that leave much of the tray empty are moved to its middle
    /// (it reaches as far right of the board's centre as the corner is left of it).
    /// </summary>
    /// <remarks>
    /// Kept on purpose after the column layout: the corner is one fixed place on the tray while the pieces of a level vary,
    /// and two or three small pieces huddled at the left under a wide, empty tray look unfinished. The whole set moves as
    /// one and only to the right, so the columns, their order, the pitch and the gaps between pieces stay exactly as laid
    /// out, and a tray that is full already is left where it is.
    /// </remarks>
    private void CentreInTray(Vector2[] places, List<int[][]> shapes, float left)
    {
        if (places.Length == 0)
            return;
        float right = places.Select((place, index) => place.X + PuzzleTrayLayout.Width(shapes[index]) * padding / 2).Max();
        float shift = Math.Max(0, (-left - right) / 2);
        for (var i = 0; i < places.Length; i++)
            places[i].X += shift;
    }

    /// <summary>Shows where the next piece, widest first, belongs. A paid hint costs 50 coins; too few open the shop.</summary>
    public void OnClickHintBtn(bool isGuide)
    {
        if (curHintIndex >= woodyWidgets.Count || board is null)
            return;
        if (!isGuide)
        {
            if (UserData.Instance.Coins < HintCost)
            {
                ShopDialog.ShowDialogAction(() => MainGameController.Instance?.ShowBanner());
                return;
            }

            UserData.Instance.ReduceCoins(HintCost);
            coinTxt?.Text = LocalizedText.Count(UserData.Instance.Coins);
        }

        var piece = woodyWidgets[curHintIndex];
        var shape = piece.widgetDataModel.GetConfig();
        int hint = piece.widgetDataModel.HintIndex;
        int row = hint / Width, column = hint % Width;
        var (fi, fj) = PuzzleTrayLayout.FirstFilled(shape);
        List<PuzzleHintShadow> outline = [];
        for (var i = 0; i < shape.Length; i++)
        {
            for (var j = 0; j < shape[i].Length; j++)
            {
                if (shape[i][j] != 1)
                    continue;
                int r = row + i - fi, c = column + j - fj;
                var cell = PuzzleHintShadow.Take(board.woodParentRect);
                cell.Node.AnchoredPosition = board.GetUIWoodPos(c, r);
                cell.Node.SetScale(cellSize / JigsawCell.PictureCell);
                cell.Node.SetParent(hintShadowContainer, stayInPlace: true);
                cell.SetUp(r, c, piece, outline);
                outline.Add(cell);
                puzzleHintShadows.Add(cell);
            }
        }

        foreach (var cell in outline)
        {
            cell.InitShape();
            cell.canvas.Alpha = HintAlpha;
        }

        curHintIndex++;
        if (!isGuide)
            FirebaseAnalyticsUtil.SendUserEvent("mini_jigsaw_hint", JigsawDataManager.Instance.CurJigsawLevel);
    }

    /// <summary>A piece that had been placed leaves the board's model again as it is picked up.</summary>
    public void OnBeginDragPuzzleWidget(WoodyWidget widget)
    {
        if (!widget.isCombined || gameCore is null)
            return;
        foreach (var block in widget.blocks)
        {
            if (block.blockData is not { } data)
                continue;
            gameCore.EliminateSpecifyBlock(data.X, data.Y);
            gameCore.EliminateSpecifyHandler(data);
        }
    }

    /// <summary>Takes every piece off the board and sends it back to its place in the tray.</summary>
    public void OnClickReset()
    {
        if (gameCore is null)
            return;
        foreach (var holder in gameCore.gameBoard.placeHolders)
        {
            if (holder?.blockData is { Type: BlockType.PuzzleShape } data)
            {
                gameCore.EliminateSpecifyBlock(data.X, data.Y);
                gameCore.EliminateSpecifyHandler(data);
            }
        }

        foreach (var piece in woodyWidgets.Where(piece => piece.isCombined))
            piece.ResetPosition();
    }

    /// <summary>On Next or Retry: the frame's mask goes back to the pool.</summary>
    public void OnNextGame(AppEvent? e)
    {
        if (borderMaskImage is not { IsDestroyed: false } mask || !mask.Node.Active)
            return;
        mask.Node.Active = false;
        mask.Node.SetParent(null);
        JIgsawBlockMaskImagePool.Instance.AddLevelMask(MaskKey, mask);
        borderMaskImage = null;
    }

    /// <summary>Clears the hints and the pieces of the last game.</summary>
    public void Reset()
    {
        foreach (var hint in puzzleHintShadows)
            hint.Recycle();
        puzzleHintShadows.Clear();
        curHintIndex = 0;
        woodyWidgetsPosList.Clear();
        foreach (var piece in woodyWidgets)
            piece.Node.Destroy();
        woodyWidgets.Clear();
        foreach (var shadow in widgetShadows)
        {
            shadow.isHasCorner = false;
            shadow.Recycle();
        }

        widgetShadows.Clear();
    }

    /// <summary>A piece's shadow marks its place in the tray only while the piece lies there.</summary>
    protected override void OnLateFrame()
    {
        foreach (var shadow in widgetShadows)
        {
            bool home = shadow.widget is not { } piece || !piece.isCombined;
            if (shadow.Node.Active != home)
                shadow.Node.Active = home;
        }
    }

    protected override void OnDisable()
    {
        OnNextGame(null);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_NEXT_CLICK, OnNextGame);
    }

    private void SetBorderMask()
    {
        if (board is null || gameCore is null)
            return;
        var grid = JIgsawBlockMaskImagePool.BorderGrid(gameCore.levelInfo);
        if (JIgsawBlockMaskImagePool.Instance.GetLevelMask(MaskKey) is { } pooled)
        {
            pooled.Node.SetParent(board.woodParentRect);
            pooled.Node.AnchoredPosition = MaskShadowOffset;
            pooled.Node.SendToBack();
            pooled.Node.Active = true;
            borderMaskImage = pooled;
            return;
        }

        var node = borderMaskImagePrefab.Instantiate(board.woodParentRect);
        node.Name = "PuzzleBoardImageMask_" + MaskKey;
        borderMaskImage = node.Require<BlockMaskImage>();
        borderMaskImage.Setup(cellSize, grid, Width, false);
        node.AnchoredPosition = MaskShadowOffset;
        node.SendToBack();
    }
}
