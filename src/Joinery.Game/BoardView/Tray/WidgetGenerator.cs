namespace Joinery.Game;

/// <summary>
/// Turns the dealer's piece records into piece views and keeps the tray: a new set sliding in, the endless tray that
/// shifts left after each drop, pieces rebuilt from a saved tray, and the building of one piece with both of its looks.
/// </summary>
public sealed partial class WidgetGenerator
{
    public const string WidgetTemplate = "WoodyWidgets/WoodyWidget";

    public const float TrayScale = 0.6f, TraySpacing = 56;
    public const float JigsawTrayScale = 0.55f, JigsawTraySpacing = 51.7f;

    /// <summary>A tray piece's rectangle is this many board cells across, at tray scale.</summary>
    private const float TrayCells = 4.5f;

    private const float SlideInFrom = 720;

    /// <summary>A piece's home height in its slot is <c>RowLift</c> per row above <c>BaselineY</c>: every piece rests on one line.</summary>
    private const float RowLift = 30, BaselineY = -180;
    public const float SlideTime = 0.5f;
    public const float ShiftTime = 0.3f;
    private const float ConveyorVolume = 0.2f;

    /// <summary>Where the small shadows under a bottom row's end tiles lie.</summary>
    private static readonly Vector2 LeftShadowAt = new(-94, -18), RightShadowAt = new(94, -18);

    /// <summary>The elements that a piece may carry into the board.</summary>
    private static readonly HashSet<BlockType> Carriable =
    [
        BlockType.Star, BlockType.Magnet, BlockType.TimerBomb, BlockType.ColorChange, BlockType.Random, BlockType.RandomColor,
        BlockType.Key, BlockType.PigmentBlock, BlockType.SpecialBomb, BlockType.JigsawPuzzle, BlockType.Candy,
    ];

    public Node[] widgetsPosition;
    public GameCore gameCore;
    public WidgetsManager widgetsManager;
    public LevelInfo levelInfo;
    public float startBoxScale;
    public float startBoxWidth;

    /// <summary>Jigsaw halves dealt so far: they alternate between left and right halves.</summary>
    public int genJigsawPuzzleStep;

    /// <summary>The tray's pieces, in slot order.</summary>
    public List<WoodyWidget> widgets = [];

    public WidgetGenerator(LevelInfo levelInfo, GameCore gameCore, WidgetsManager widgetsManager, Node[] widgetsPosition)
    {
        (this.levelInfo, this.gameCore, this.widgetsManager, this.widgetsPosition) = (levelInfo, gameCore, widgetsManager, widgetsPosition);
        TakeTrayLayout();
    }

    public List<WoodyWidget> Widgets => widgets;

    private static BoardZone? Board => BoardZone.Instance;

    private static bool IsJigsawBoard => Board?.isPuzzleGame == true;

    /// <summary>The tray's pieces shrink away, a set of three is dealt, and the new pieces slide in after the wait.</summary>
    public void RemoveAndAddWidget(GameModel boardType, float waitTime, float scaleTime, bool isSimple, bool isPlaySound,
        Action<Action>? onComplete)
    {
        foreach (var piece in widgets.ToArray())
        {
            if (!piece.IsDestroyed)
                piece.ScaleAndRemove(scaleTime);
        }

        widgets.Clear();
        widgetsManager.ClearWidget();
        var dealt = widgetsManager.CreateNewWidgets(isSimple, out var carried).ToList();
        int count = Math.Min(dealt.Count, widgetsPosition.Length);
        for (var slot = 0; slot < count; slot++)
        {
            Action? done = slot == count - 1 && onComplete != null ? () => onComplete(() => { }) : null;
            var piece = CreatNewWidget(dealt[slot], slot < carried.Count ? carried[slot] : default, slot, boardType, waitTime,
                SlideTime, done);
            if (piece != null)
                AddWidget(piece);
        }

        if (count == 0)
            onComplete?.Invoke(() => { });
        if (isPlaySound)
            AudioController.Instance.PlayIntervalSound(SoundConstants.Conveyor_Line, ConveyorVolume);
    }

    /// <summary>Deals pieces into the slots from the left, and returns the tray.</summary>
    public List<WoodyWidget> CreateNewWidgets(int count)
    {
        var dealt = widgetsManager.CreateNewWidgets(false, out var carried, count).ToList();
        var model = Board?.gameBoardType ?? GameModel.Ten;
        for (var slot = 0; slot < dealt.Count; slot++)
        {
            var piece = CreatNewWidget(dealt[slot], slot < carried.Count ? carried[slot] : default, slot, model, 0, SlideTime, null);
            if (piece != null)
                AddWidget(piece);
        }

        return widgets;
    }

    /// <summary>Re-creates the tray from the level's cached pieces, each sliding in, and empties that list.</summary>
    public bool RestoreWidgets(LevelInfo levelInfo, GameModel boardType, Action? onComplete)
    {
        var cached = levelInfo.levelData.WidgetsCache;
        for (var i = 0; i < cached.Count; i++)
        {
            var record = cached[i];
            var piece = CreatNewWidget(record, record.BlockTypeStruct, record.Index, boardType, 0, SlideTime,
                i == cached.Count - 1 ? onComplete : null);
            if (piece != null)
                AddWidget(piece);
        }

        cached.Clear();
        return true;
    }

    /// <summary>Adds a piece to the tray list and its record to the dealer.</summary>
    public void AddWidget(WoodyWidget widget)
    {
        widgetsManager.AddWidget(widget.widgetDataModel);
        if (!widgets.Contains(widget))
            widgets.Add(widget);
        widgets.Sort((a, b) => a.posIndex.CompareTo(b.posIndex));
    }

    /// <summary>One new piece into the last slot of the endless tray.</summary>
    public void AddWidget(GameModel boardType, float waitTime, bool isSimple)
    {
        var record = widgetsManager.CreateAWidget(isSimple, out var carried);
        if (CreatNewWidget(record, carried, widgetsPosition.Length - 1, boardType, waitTime, SlideTime, null) is { } piece)
        {
            AddWidget(piece);
            Board?.CheckOneWidgetCombine(piece);
        }
    }

    /// <summary>Takes a piece off the tray list; with <paramref name="isRemoveData"/> its record leaves the dealer too.</summary>
    public void RemoveWidget(WoodyWidget widget, bool isRemoveData)
    {
        Reg.PlatformAPI.PrintLog($"remove widget from WidgetGenerator:{widget.widgetDataModel.Id},{widget.blocks.Count}");
        if (isRemoveData)
            widgetsManager.RemoveWidget(widget.widgetDataModel);
        widgets.Remove(widget);
    }

    public void OnCombineWidget(WoodyWidget widget) => RemoveWidget(widget, true);

    public void ClearWidget()
    {
        widgetsManager.ClearWidget();
        widgets.Clear();
    }

    /// <summary>
    /// Destroys the tray's pieces: those in their slots, and one still held in the air. A held piece whose page went away
    /// never heard its release, and left alive it would be dropped on the next game's board by a later release or a loss
    /// of focus, with the cells of the old one.
    /// </summary>
    public void RemoveAllWidget()
    {
        foreach (var slot in widgetsPosition)
        {
            if (slot.Children.Count > 0)
                slot.Children[0].Destroy();
        }

        foreach (var piece in widgets.ToArray())
        {
            if (!piece.IsDestroyed)
                piece.Remove();
        }
    }

    /// <summary>The endless tray after a drop: the pieces right of the emptied slot move left, and a new one comes in.</summary>
    public void ChangeWidget(int emptied)
    {
        if (gameCore.gameState != MGameState.Running)
            return;
        if (emptied == 1)
        {
            ChangeParent(2);
        }
        else if (emptied == 0)
        {
            ChangeParent(1);
            ChangeParent(2);
        }

        AddWidget(GameModel.Ten, 0, false);
    }

    /// <summary>The piece of a slot moves one slot left, keeping its place on screen, and slides into the new slot.</summary>
    public void ChangeParent(int slot)
    {
        if (slot <= 0 || widgets.Find(piece => piece.posIndex == slot && !piece.IsDestroyed) is not { } piece)
            return;
        var left = widgetsPosition[slot - 1];
        piece.Node.SetParent(left, stayInPlace: true);
        piece.posIndex = slot - 1;
        piece.SetParentTransform(left);
        MoveWidget(piece.Node, ShiftTime, null);
        widgets.Sort((a, b) => a.posIndex.CompareTo(b.posIndex));
    }

    public void MoveWidget(Node piece, float duration, Action? onComplete) =>
        piece.TweenAnchoredX(0, duration).Ease(Ease.InOutQuad).Then(onComplete);

    /// <summary>Builds a piece for a slot, hidden until the wait is over, when it slides in from the right.</summary>
    public WoodyWidget? CreatNewWidget(WidgetDataModel record, BlockTypeStruct carried, int slot, GameModel boardType, float waitTime,
        float moveDuration, Action? onComplete)
    {
        TakeTrayLayout();
        if (levelInfo.branchType == BranchType.Puzzle)
            slot = widgetsPosition.Length - 1;
        slot = Math.Clamp(slot, 0, widgetsPosition.Length - 1);
        var location = (WidgetLocationType)(slot + 1);
        if (CreateWidget(record, carried, widgetsPosition[slot], location, GameDefine.GAME_TYPE == GameModeType.Challenge, false,
                boardType) is not { } piece)
            return null;

        piece.SetLocationType(location);
        piece.posIndex = slot;
        piece.SetParentTransform(widgetsPosition[slot]);
        // A piece's tiles are laid out round its middle; a short piece sits lower, so that the bottom rows of all line up.
        float homeY = RowLift * piece.boxHighCount + BaselineY;
        piece.Node.AnchoredPosition = new Vector2(piece.Node.AnchoredPosition.X + SlideInFrom, homeY);
        piece.SetSourcePos(new Vector2(0, homeY));
        piece.Node.Active = false;
        bool jigsaw = levelInfo.branchType == BranchType.Puzzle;
        void Arrive()
        {
            if (piece.IsDestroyed)
                return;
            piece.Node.Active = true;
            onComplete?.Invoke();
            if (!jigsaw)
                piece.Node.TweenAnchoredX(0, moveDuration).Ease(Ease.InOutQuad);
        }

        if (waitTime > 0 && WoodBuilder.Instance is { IsRunning: true } tray)
            tray.After(waitTime, Arrive);
        else
            Arrive();
        return piece;
    }

    /// <summary>Builds one piece view with its board look and its tray look.</summary>
    public WoodyWidget? CreateWidget(WidgetDataModel record, BlockTypeStruct carried, Node parent, WidgetLocationType location,
        bool isChallenge, bool isGuide, GameModel boardType)
    {
        if (Templates.Find(WidgetTemplate) is not { } template)
            return null;
        TakeTrayLayout();
        var piece = template.Instantiate<WoodyWidget>(parent);
        float cell = boardType == GameModel.Eight ? BoardZone.EIGHT_WOODY_WIDTH : BoardZone.TEN_WOODY_WIDTH;
        piece.Node.AnchoredPosition = Vector2.Zero;
        piece.Init(record, cell);
        int rows = piece.boxHighCount, columns = piece.boxWidthCount;
        bool jigsaw = levelInfo.branchType == BranchType.Puzzle;
        var size = jigsaw
            ? new Vector2(startBoxScale * cell * columns, startBoxScale * cell * rows)
            : new Vector2(cell * TrayCells * startBoxScale);
        piece.Node.Size = piece.moveChildRectTransform.Size = piece.staticChildRectTransform.Size = size;

        var trayOffset = WidgetBase.CentreOffset(columns, rows, startBoxWidth);
        var boardOffset = WidgetBase.CentreOffset(columns, rows, cell);
        piece.SetBlockType(carried.blockType);
        InitJigsawPuzzleDir(piece, ref carried);
        if (carried.posX < 0 && SelectPropBlockPos(piece) is var (pickRow, pickColumn))
            (carried.posY, carried.posX) = (pickRow, pickColumn);

        var grid = piece.config;
        for (var r = rows - 1; r >= 0; r--)
        {
            for (var k = 0; k < columns; k++)
            {
                int c = location == WidgetLocationType.Right ? columns - 1 - k : k;
                if (grid[r][c] != 1)
                    continue;
                BuildCell(piece, carried, r, c, cell, trayOffset, boardOffset, location, isChallenge, isGuide, jigsaw);
            }
        }

        piece.moveChildRectTransform.Active = isGuide || jigsaw;
        piece.staticChildRectTransform.Active = !isGuide && !jigsaw;
        record.BlockTypeStruct = carried;
        if (jigsaw && Board is { } zone)
        {
            piece.blocks.ForEach(view => view.SetPuzzlePostion());
            piece.SetUpPuzzleCells(zone, boardType, piece.moveChildRectTransform);
        }

        return piece;
    }

    private void BuildCell(WoodyWidget piece, BlockTypeStruct carried, int r, int c, float cell, Vector2 trayOffset,
        Vector2 boardOffset, WidgetLocationType location, bool isChallenge, bool isGuide, bool jigsaw)
    {
        var grid = piece.config;
        int rows = grid.Length, columns = grid[0].Length;
        bool isCarrier = r == carried.posY && c == carried.posX && Carriable.Contains(carried.blockType);
        bool opensShadow = r == rows - 1 || grid[r + 1][c] != 1;
        var type = isCarrier ? carried.blockType : jigsaw ? BlockType.PuzzleShape : BlockType.Normal;
        var data = new BlockData(c - columns / 2, r - rows / 2, type);
        InitBlockData(data, levelInfo, carried);

        var boardAt = new Vector2(cell * data.X + boardOffset.X, -cell * data.Y + boardOffset.Y);
        var trayAt = isGuide ? boardAt : new Vector2(startBoxWidth * data.X + trayOffset.X, -startBoxWidth * data.Y + trayOffset.Y);
        if (ElementsGenerator.Instance.Generate(data, piece.moveChildRectTransform) is { } view)
        {
            if (view is BlockPuzzleShape shape)
                shape.InitIndex(r, c);
            view.Init();
            view.Setup(Board, data);
            view.SetScale();
            piece.woodyBlockConfig[r][c] = view;
            view.SetStartPosition(trayAt);
            view.SetEndPosition(boardAt);
            if (isGuide)
                view.Node.SetScale(view.NormalScale);
            if (opensShadow)
                view.OpenShadow();
            else
                view.CloseShadow();
            piece.AddBlockList(view);
        }

        if (ObjectPool<Component>.PopObject(TileName(grid, r, c, location), piece.staticChildRectTransform) is not WoodyBlockStatic tile)
            return;
        tile.Node.SetScale(startBoxScale);
        tile.Node.AnchoredPosition = new Vector2(startBoxWidth * data.X + trayOffset.X, -startBoxWidth * data.Y + trayOffset.Y);
        tile.Node.BringToFront();
        if (!isChallenge)
            tile.ChangStaticWoodType(piece, isCarrier ? carried.blockType : BlockType.Normal, data);
        else
            tile.ChangStaticWoodType(piece, BlockType.Normal, data);
        piece.woodyBlockStaticConfig[r][c] = tile;
        // The corner shadows fall under the bottom row alone: a tile higher up with a gap below it would cast them on air.
        bool bottom = r == rows - 1;
        if (bottom && (c == 0 || grid[r][c - 1] != 1))
            AddTileShadow(tile, GameAssetLoader.woodyBlockShadowNames[0], LeftShadowAt);
        if (bottom && (c == columns - 1 || grid[r][c + 1] != 1))
            AddTileShadow(tile, GameAssetLoader.woodyBlockShadowNames[1], RightShadowAt);
    }

    private static void AddTileShadow(WoodyBlockStatic tile, string name, Vector2 at)
    {
        if (ObjectPool<Image>.PopObject(name, tile.Node) is not { } shadow)
            return;
        shadow.Node.AnchoredPosition = at;
        shadow.Node.SendToBack();
    }

    /// <summary>The pool of a tray tile: in the middle slot by its row neighbours, else the slot's own end tile.</summary>
    public static string TileName(int[][] grid, int r, int c, WidgetLocationType location)
    {
        bool hasLeft = c > 0 && grid[r][c - 1] == 1, hasRight = c < grid[r].Length - 1 && grid[r][c + 1] == 1;
        return location switch
        {
            WidgetLocationType.Left => WoodyBlockStatic.Left,
            WidgetLocationType.Mid when hasLeft && !hasRight => WoodyBlockStatic.MidRight,
            WidgetLocationType.Mid when !hasLeft && hasRight => WoodyBlockStatic.MidLeft,
            WidgetLocationType.Mid => WoodyBlockStatic.Mid,
            _ => WoodyBlockStatic.Right,
        };
    }

    /// <summary>Fills in a cell's colour or direction, from the piece's element or from the level's choices.</summary>
    public void InitBlockData(BlockData data, LevelInfo level, BlockTypeStruct carried)
    {
        switch (data.Type)
        {
            case BlockType.ColorChange when level.BlockColors.Count > 0:
                data.currentColor = level.BlockColors[Rng.Range(0, level.BlockColors.Count)];
                break;
            case BlockType.RandomColor:
                data.currentColor = carried.blockColor != BlockColor.None ? carried.blockColor : Pick(level.RandomColorList);
                break;
            case BlockType.PigmentBlock:
                var open = level.RemainGoals(BlockType.PaintCan).Select(goal => goal.paintColor).ToList();
                data.currentPaintColor = carried.paintColor != PaintColorType.None ? carried.paintColor
                    : open.Count > 0 ? open[Rng.Range(0, open.Count)] : Pick(level.RandomPigmentBlockColorList);
                break;
            case BlockType.SpecialBomb:
                data.arrowDir = carried.bombDir != BombDirector.None ? carried.bombDir
                    : Rng.Range(0, 2) == 0 ? BombDirector.Horizontal : BombDirector.Vertical;
                break;
            case BlockType.JigsawPuzzle:
                data.jigsawPuzzleDir = carried.jigsawPuzzleDir;
                break;
            case BlockType.Candy:
                data.currentColor = carried.blockColor != BlockColor.None ? carried.blockColor : Pick(level.RandomCandyColorList);
                break;
        }
    }

    /// <summary>A random cell of the piece's grid as (row, column); null for an empty grid.</summary>
    public static (int Row, int Column)? SelectPropBlockPos(WidgetBase piece)
    {
        var cells = WidgetData.CellsOf(piece.config);
        return cells.Count == 0 ? null : cells[Rng.Range(0, cells.Count)] is var cell ? (cell.Y, cell.X) : null;
    }

    /// <summary>Jigsaw halves come left, right, left...: a left half sits at a row's right end, to meet its right half.</summary>
    public void InitJigsawPuzzleDir(WidgetBase piece, ref BlockTypeStruct carried)
    {
        if (carried.blockType != BlockType.JigsawPuzzle || carried.jigsawPuzzleDir != ArrowDirector.None)
            return;
        carried.jigsawPuzzleDir = genJigsawPuzzleStep % 2 == 0 ? ArrowDirector.Left : ArrowDirector.Right;
        if (SetPosByDir(piece, carried.jigsawPuzzleDir) is var (row, column))
            (carried.posY, carried.posX) = (row, column);
        genJigsawPuzzleStep++;
    }

    /// <summary>For each row its rightmost cell (direction left) or leftmost cell; one of them at random.</summary>
    public static (int Row, int Column)? SetPosByDir(WidgetBase piece, ArrowDirector direction)
    {
        List<(int, int)> ends = [];
        for (var r = 0; r < piece.config.Length; r++)
        {
            var row = piece.config[r];
            int column = direction == ArrowDirector.Left ? Array.LastIndexOf(row, 1) : Array.IndexOf(row, 1);
            if (column >= 0)
                ends.Add((r, column));
        }

        return ends.Count == 0 ? null : ends[Rng.Range(0, ends.Count)];
    }

    private static T Pick<T>(List<T> list)
        where T : struct => list.Count > 0 ? list[Rng.Range(0, list.Count)] : default;

    private void TakeTrayLayout() =>
        (startBoxScale, startBoxWidth) = IsJigsawBoard ? (JigsawTrayScale, JigsawTraySpacing) : (TrayScale, TraySpacing);
}
