namespace Joinery.Game;

// The board's side of a drag and a drop: the drop shadow, the snap cell, and writing a placed piece into the board.
public sealed partial class BoardZone
{
    private const float ShadowFadeTime = 0.05f;

    /// <summary>A snap nearer than two thirds of a cell less this is a direct hit; up to as much more, a candidate.</summary>
    private const float SnapMargin = 15;

    /// <summary>
    /// Raised when a held piece fits at the shadow's cell, with the cells that it would cover, so that the tray can show
    /// the lines it would clear. The board ends any earlier preview first.
    /// </summary>
    public event Action<List<BoardPlaceHolder>>? LinePreviewRequested;

    /// <summary>Where the board stands in the space that a piece reports its anchor in.</summary>
    private Vector2 AlignOffset => alignParent?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>
    /// One drag step of a held piece whose anchor is at <paramref name="position"/>: moves the drop shadow to the cell
    /// under it when the piece fits there. True when it has just shown the shadow at a new cell.
    /// </summary>
    public bool CombineWidgetShadow(WoodyWidget piece, Vector2 position, WidgetShadow? widgetShadow, int colorId = 0)
    {
        float radius = woodyWidth / 2;
        var cell = IsCell(lastShadowWood.X, lastShadowWood.Y) && Vector2.Distance(position, CellPoint(lastShadowWood)) < radius
            ? lastShadowWood
            : FindCell(position, radius);
        if (cell == Cell.None)
        {
            lastShadowWood = Cell.None;
            widgetShadow?.HideSelf(ShadowFadeTime);
            woodBuilder?.ClearEliminateBlocks();
            return false;
        }

        if (cell == lastShadowWood)
            return false;

        lastShadowWood = cell;
        woodBuilder?.ClearEliminateBlocks();
        // A cell that a tutorial would refuse shows neither the shadow nor the lines: they would promise a drop that fails.
        if (gameCore?.gameBoard is not { } model
            || !model.IsOneWidgetCanCombine(piece.widgetDataModel, model.GetPlaceholder(cell.X, cell.Y), out var covered)
            || !GuidePanel.AcceptsDrop(cell))
        {
            widgetShadow?.HideSelf(ShadowFadeTime);
            return false;
        }

        LinePreviewRequested?.Invoke(covered);
        if (widgetShadow != null)
        {
            widgetShadow.SetPosition(woodParentRect, WoodPosArr[cell.X, cell.Y]);
            widgetShadow.ShowSelf(ShadowFadeTime);
        }

        return true;
    }

    /// <summary>
    /// A held piece went back to the tray: the lines it would have cleared stop glowing, and the next drag decides its cell
    /// afresh.
    /// </summary>
    public void EndShadow()
    {
        lastShadowWood = Cell.None;
        woodBuilder?.ClearEliminateBlocks();
    }

    /// <summary>
    /// The snap cell for a piece released with its anchor at <paramref name="widgetPosition"/>: a direct hit, whether or not
    /// the piece fits there; else the nearest candidate where it fits; else (-1, -1).
    /// </summary>
    public Cell GetHintWood(WoodyWidget widget, Vector2 widgetPosition)
    {
        float snap = woodyWidth * 2 / 3;
        var hint = Cell.None;
        List<(Cell Cell, float Distance)> candidates = [];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Width; y++)
            {
                float distance = Vector2.Distance(widgetPosition, CellPoint(new Cell(x, y)));
                if (distance < snap - SnapMargin)
                {
                    hint = new Cell(x, y);
                    break;
                }

                if (distance < snap + SnapMargin)
                    candidates.Add((new Cell(x, y), distance));
            }
        }

        if (hint != Cell.None || gameCore?.gameBoard is not { } model)
            return hint;

        var best = float.MaxValue;
        foreach (var (cell, distance) in candidates)
        {
            if (distance < best && model.IsOneWidgetCanCombine(widget.widgetDataModel, model.GetPlaceholder(cell.X, cell.Y), out _))
                (hint, best) = (cell, distance);
        }

        return hint;
    }

    /// <summary>
    /// Writes the piece's cells into the model, moves it onto the board and off the tray list; once it has landed,
    /// clears the preview, tells the board's reactions and runs <paramref name="onComplete"/> with the cells written.
    /// </summary>
    public bool CombineWidget(WoodyWidget widget, Cell cell, Action<List<BoardPlaceHolder>>? onComplete)
    {
        var placed = CombineWidgetsInGameBoard(widget, cell);
        if (!isPuzzleGame)
            FallDownWidget(widget);
        widget.SetPositionAction(woodParentRect, WoodPosArr[cell.X, cell.Y], () => OnWidgetLanded(widget, placed, onComplete));
        woodBuilder?.widgetGenerator?.RemoveWidget(widget, true);
        return true;
    }

    /// <summary>Gives each cell view of the piece its board cell and writes it into the model.</summary>
    public List<BoardPlaceHolder> CombineWidgetsInGameBoard(WoodyWidget widget, Cell cell)
    {
        Log($"widget add to placeholder :{widget.blocks.Count}");
        List<BoardPlaceHolder> placed = [];
        var live = widget.blocks.FindAll(view => view is { IsDestroyed: false, blockData: not null });
        foreach (var view in live)
        {
            var data = view.blockData!;
            (data.X, data.Y) = (cell.X + data.X, cell.Y + data.Y);
            if (IsCell(data.X, data.Y) && gameCore?.gameBoard.AddBlockCombine(data.X, data.Y, data) == true)
            {
                view.OnCombine();
                placed.Add(gameCore.gameBoard.GetPlaceholder(data.X, data.Y)!);
            }
        }

        foreach (var view in live)
            gameCore?.gameBoard.GetElementHandler(view.blockData)?.OnCombined();
        return placed;
    }

    /// <summary>Enters the piece's cell views into the board's block array.</summary>
    public void FallDownWidget(WidgetBase widget)
    {
        Log($"widget add to boardzone blocks :{widget.id},{widget.blocks.Count}");
        foreach (var view in widget.blocks)
        {
            if (view is { IsDestroyed: false, blockData: { } data } && IsCell(data.X, data.Y))
                AddBlock(data.X, data.Y, view);
        }
    }

    /// <summary>Runs the decor handlers' and then the element handlers' placement hooks, over a snapshot of each.</summary>
    public void OnWidgetCombinedComplete()
    {
        if (gameCore?.gameBoard is not { } model)
            return;
        foreach (var handler in model.decorHandlers.Values.ToArray())
            handler?.OnWidgetCombined();
        foreach (var handler in model.elementHandlers.Values.ToArray())
            handler?.OnWidgetCombined();
    }

    /// <summary>Marks each tray piece usable or greyed, and tells the prop bar whether one fits nowhere.</summary>
    public List<bool> CheckWidgetsCombine(IReadOnlyList<WoodyWidget> widgets)
    {
        List<bool> fits = [];
        gameCore?.gameBoard.CheckAllWidgetsCanCombine([.. widgets.Select(widget => widget.widgetDataModel)], out fits);
        for (var i = 0; i < widgets.Count; i++)
            widgets[i].ChangeState(i < fits.Count && fits[i] ? 1 : 0);
        Controller?.mainGameBottomUI?.RefreshIconActive(fits.Contains(false));
        return fits;
    }

    /// <summary>Marks each tray piece usable or greyed; true when any fits or the list is empty.</summary>
    public bool CheckAllWidgetsCanCombine(IReadOnlyList<WoodyWidget>? widgets) =>
        widgets is not { Count: > 0 } || CheckWidgetsCombine(widgets).Contains(true);

    /// <summary>Marks one piece usable or greyed and answers whether it fits.</summary>
    public bool CheckOneWidgetCombine(WoodyWidget widget)
    {
        var fits = gameCore?.gameBoard.CheckOneWidgetCanCombine(widget.widgetDataModel) == true;
        widget.ChangeState(fits ? 1 : 0);
        return fits;
    }

    private void OnWidgetLanded(WoodyWidget widget, List<BoardPlaceHolder> placed, Action<List<BoardPlaceHolder>>? onComplete)
    {
        woodBuilder?.ClearEliminateBlocks();
        movesResponse?.OnWidgetPutDown();

        // The cells move onto the board before it reacts: a cell cleared at once goes back to its pool, and a piece dealt
        // in the same reaction may take it from there, so the landed piece must not touch its cells afterwards.
        if (!isPuzzleGame)
        {
            Log("change widget' blocks parent to UI board");
            foreach (var view in widget.blocks)
            {
                // A cell that a roll took off the piece in the air is on the board already, sliding to its new cell.
                if (view is not { IsDestroyed: false } || view.Node.Parent == woodParentRect)
                    continue;
                view.KillSequence();
                view.Node.SetParent(woodParentRect, stayInPlace: true);
            }
        }

        onComplete?.Invoke(placed);
        if (!isPuzzleGame)
            widget.Node.Destroy();
    }

    /// <summary>The cell whose point lies nearer than <paramref name="radius"/>; of several, that of the last column scanned.</summary>
    private Cell FindCell(Vector2 position, float radius)
    {
        var found = Cell.None;
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Width; y++)
            {
                if (Vector2.Distance(position, CellPoint(new Cell(x, y))) < radius)
                {
                    found = new Cell(x, y);
                    break;
                }
            }
        }

        return found;
    }

    private Vector2 CellPoint(Cell cell) => WoodPosArr[cell.X, cell.Y] + AlignOffset;

    private static void Log(string line) => Reg.PlatformAPI.PrintLog(line);
}
