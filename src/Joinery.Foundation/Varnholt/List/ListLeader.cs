namespace Varnholt;

/// <summary>The way a list scrolls.</summary>
public enum DirType
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A long scrolling list. Every entry has a light container, which the content's layout places; only those in view, and a
/// row to either side, hold a cell. A subclass supplies the entries and the geometry.
/// </summary>
public abstract class ListLeader<TContainer, TCell, TSource> : Component
    where TContainer : ListCellContainer<TCell>, new()
    where TCell : ListCell<TSource>
{
    public DirType dirType;

    /// <summary>Without one, a container is a bare node.</summary>
    public Template? cellContainerPrefab;

    public Template cellPrefab = null!;
    public ScrollView scrollRect = null!;

    protected readonly List<TContainer> cellContainers = [];
    protected List<TSource> models = [];
    protected int minRowIndex, maxRowIndex;

    /// <summary>The size of the cell template.</summary>
    protected float cellWidth, cellHeight;

    private readonly Stack<TCell> cellReusePool = [];
    private int minCellIndex, maxCellIndex;

    public Node scrollContent => scrollRect.Content;

    /// <summary>The distance from one row to the next in a vertical list.</summary>
    protected abstract float CellHeight { get; }

    /// <summary>The same in a horizontal list.</summary>
    protected abstract float CellWidth { get; }

    protected abstract int CellColumnCount { get; }

    /// <summary>Matches the containers to the entries. A refresh gives every cell in view its entry again.</summary>
    public void LoadCells(bool isRefresh)
    {
        InitCellContainers();
        CalculateVisibleRowRange();
        AdjustCurrentCells(isRefresh);
    }

    /// <summary>Scrolls a vertical list so that the row before <paramref name="index"/> is at the top.</summary>
    public void ScrollToCell(int index) =>
        scrollContent.AnchoredPosition = scrollContent.AnchoredPosition with { Y = Math.Max(0, CellHeight * (index - 1)) };

    /// <summary>Fills <see cref="models"/>.</summary>
    protected abstract void GetModels();

    protected override void OnStart()
    {
        scrollRect.Changed += OnValueChanged;
        var size = cellPrefab.Create().Size;
        (cellWidth, cellHeight) = (size.X, size.Y);
        GetModels();
        LoadCells(isRefresh: false);
    }

    protected override void OnDestroy() => scrollRect.Changed -= OnValueChanged;

    protected virtual void InitCellContainers()
    {
        while (cellContainers.Count < models.Count)
        {
            var node = cellContainerPrefab?.Instantiate(scrollContent) ?? scrollContent.Child("Container");
            cellContainers.Add(node.Sized(cellWidth, cellHeight).GetOrAdd<TContainer>());
        }

        for (int i = cellContainers.Count - 1; i >= models.Count; i--)
        {
            RecycleCell(i);
            cellContainers[i].Node.Destroy();
            cellContainers.RemoveAt(i);
        }
    }

    /// <summary>Gives a cell its entry. An override calls this first, then adds its own set-up.</summary>
    protected virtual void ElementInit(TContainer cellContainer, TSource dataSource, int index) =>
        cellContainer.Element?.SetData(dataSource);

    protected virtual void CalculateVisibleRowRange()
    {
        var (size, offset, cell) = dirType == DirType.Vertical
            ? (scrollRect.Node.Size.Y, scrollContent.AnchoredPosition.Y, CellHeight)
            : (scrollRect.Node.Size.X, -scrollContent.AnchoredPosition.X, CellWidth);
        minRowIndex = (int)(offset / cell) - 1;
        maxRowIndex = (int)((size + offset) / cell) + 1;
    }

    private void OnValueChanged(Vector2 position)
    {
        CalculateVisibleRowRange();
        AdjustCurrentCells(isRefresh: false);
    }

    private void AdjustCurrentCells(bool isRefresh)
    {
        int newMin = Math.Max(minRowIndex * CellColumnCount, 0);
        int newMax = Math.Min(maxRowIndex * CellColumnCount, Math.Min(models.Count, cellContainers.Count));
        if (newMin == minCellIndex && newMax == maxCellIndex && !isRefresh)
            return;

        for (int i = minCellIndex; i < maxCellIndex; i++)
        {
            if (i < newMin || i >= newMax)
                RecycleCell(i);
        }

        for (int i = newMin; i < newMax; i++)
        {
            cellContainers[i].Element ??= GetCellElement();
            ElementInit(cellContainers[i], models[i], i);
        }
        (minCellIndex, maxCellIndex) = (newMin, newMax);
    }

    private TCell GetCellElement() => (cellReusePool.TryPop(out var cell) ? cell : cellPrefab.Create().Require<TCell>()).At(0, 0);

    private void RecycleCell(int cellIndex)
    {
        if (cellIndex >= cellContainers.Count || cellContainers[cellIndex].Element is not { } cell)
            return;
        cellReusePool.Push(cell);
        cellContainers[cellIndex].Element = null;
    }
}
