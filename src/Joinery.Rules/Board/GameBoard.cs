namespace Zentrik.Core;

/// <summary>The square board: a layer of blocks, a layer of decors over it, and the handler of each record.</summary>
/// <remarks>A cell's index is x + y × side, and the placeholder at an index always has that cell's coordinates.</remarks>
public sealed partial class GameBoard
{
    public readonly int boardSize;
    public readonly GameCore gameCore;
    public readonly BoardPlaceHolder[] placeHolders;
    public readonly DecorPlaceHolder[] decorPlaceHolders;
    public readonly Dictionary<BlockData, ElementHandler?> elementHandlers = [];
    public readonly Dictionary<DecorData, ElementDecorHandler?> decorHandlers = [];

    public GameBoard(GameCore gameCore, int boardSize)
    {
        this.gameCore = gameCore;
        this.boardSize = boardSize;
        placeHolders = new BoardPlaceHolder[boardSize * boardSize];
        decorPlaceHolders = new DecorPlaceHolder[boardSize * boardSize];
        Init();
    }

    public void Init()
    {
        for (var i = 0; i < placeHolders.Length; i++)
        {
            placeHolders[i] = new BoardPlaceHolder(boardSize, i);
            decorPlaceHolders[i] = new DecorPlaceHolder(boardSize, i);
        }

        elementHandlers.Clear();
        decorHandlers.Clear();
    }

    public void Clear()
    {
        for (var i = 0; i < placeHolders.Length; i++)
        {
            placeHolders[i].Remove();
            decorPlaceHolders[i].Remove();
        }

        elementHandlers.Clear();
        decorHandlers.Clear();
    }

    public static BoardPlaceHolder? GetPlaceholder(BoardPlaceHolder[] holders, int index) =>
        (uint)index < holders.Length ? holders[index] : null;

    public BoardPlaceHolder? GetPlaceholder(int index) => GetPlaceholder(placeHolders, index);

    public BoardPlaceHolder? GetPlaceholder(int x, int y) => GetPlaceholder(IndexOf(x, y));

    /// <summary>The occupied cells of a row, from the left; with the flag also the empty ones that carry a cover.</summary>
    public List<BoardPlaceHolder> GetPlaceholderByRow(int row, bool includeEmptyBubble) =>
        FindHolders(holder => holder.y == row && (!holder.IsEmpty || (includeEmptyBubble && holder.IsEmptyBubble)));

    /// <summary>The occupied cells of a column, from the top; with the flag also the empty ones that carry a cover.</summary>
    public List<BoardPlaceHolder> GetPlaceholderColumn(int col, bool includeEmptyBubble) =>
        FindHolders(holder => holder.x == col && (!holder.IsEmpty || (includeEmptyBubble && holder.IsEmptyBubble)));

    /// <summary>The cells that pass a test, in index order.</summary>
    public List<BoardPlaceHolder> FindHolders(Predicate<BoardPlaceHolder> test) => CollectionHelper.FindAll(placeHolders, test);

    /// <summary>The records that pass a test, in index order.</summary>
    public List<BlockData> FindBlocks(Predicate<BlockData> test)
    {
        List<BlockData> found = [];
        foreach (var holder in placeHolders)
        {
            if (holder.blockData is { } block && test(block))
                found.Add(block);
        }

        return found;
    }

    /// <summary>Whether this very record still lies in its cell.</summary>
    public bool Holds(BlockData block) => GetPlaceholder(block.X, block.Y)?.blockData == block;

    public ElementHandler? GetElementHandler(BlockData? block) => block == null ? null : elementHandlers.GetValueOrDefault(block);

    public bool AddBlock(int x, int y, BlockData block, ElementHandler? handler = null) => AddBlock(IndexOf(x, y), block, handler);

    /// <summary>Puts a record into a cell. A record that has no handler yet gets the given one, or a new one.</summary>
    public bool AddBlock(int index, BlockData block, ElementHandler? handler = null)
    {
        if (GetPlaceholder(index) is not { } holder)
            return false;

        RulesLog.Write($"placeholder add block :{block.X},{block.Y},{block.Type}");
        holder.Add(block);
        if (!elementHandlers.ContainsKey(block))
            elementHandlers[block] = handler ?? ElementsHandlerManager.CreateElementHandler(gameCore, block);
        if (block.IsMoreSpaceBlock)
            AppendAssociatedBlocks(block);
        return true;
    }

    /// <summary>Writes one cell of a piece that has just been placed.</summary>
    public bool AddBlockCombine(int x, int y, BlockData block) => AddBlock(x, y, block);

    /// <summary>Fills the rest of a multi-cell element's rectangle with records that point back to it.</summary>
    public void AppendAssociatedBlocks(BlockData master)
    {
        master.associatedBlocks = [];
        foreach (var (x, y) in ExtraCells(master.X, master.Y, master.SizeW, master.SizeH))
        {
            var extra = new BlockData(x, y, master.Type) { dependBlock = master };
            AddBlock(x, y, extra);
            master.associatedBlocks.Add(extra);
        }
    }

    public BlockData? RemoveBlock(int x, int y) => RemoveBlock(IndexOf(x, y));

    /// <summary>Empties a cell, and the extra cells of what it held. The handlers stay registered.</summary>
    public BlockData? RemoveBlock(int index)
    {
        var removed = GetPlaceholder(index)?.Remove();
        if (removed?.associatedBlocks is { } extras)
        {
            foreach (var extra in extras)
                GetPlaceholder(extra.X, extra.Y)?.Remove();
        }

        return removed;
    }

    public ElementHandler? RemoveHandler(BlockData block) => elementHandlers.Remove(block, out var handler) ? handler : null;

    /// <summary>Gives a block on the board a new cover, or with <see cref="CoverType.None"/> takes its cover away.</summary>
    public void SetCover(BlockData block, CoverType cover, int layers)
    {
        (block.CoverType, block.CoverLayers) = (cover, layers);
        GetElementHandler(block)?.ehCover = ElementsHandlerManager.CreateCoverHandler(gameCore, block);
    }

    /// <summary>Makes two cells of the block layer trade their contents.</summary>
    public void ExchangePos(BoardPlaceHolder a, BoardPlaceHolder b) => CustomRolling([IndexOf(a.x, a.y), IndexOf(b.x, b.y)]);

    /// <summary>The tick of every handler after a piece has landed, decors first.</summary>
    public void OnWidgetCombined()
    {
        foreach (var handler in decorHandlers.Values.ToArray())
            handler?.OnWidgetCombined();
        foreach (var handler in elementHandlers.Values.ToArray())
            handler?.OnWidgetCombined();
    }

    private static IEnumerable<Cell> ExtraCells(int left, int top, int width, int height)
    {
        for (var x = left; x < left + width; x++)
        {
            for (var y = top; y < top + height; y++)
            {
                if (x != left || y != top)
                    yield return new Cell(x, y);
            }
        }
    }

    /// <summary>The index of a cell; -1 off the board, so that a column never wraps into the next row.</summary>
    private int IndexOf(int x, int y) => (uint)x < boardSize && (uint)y < boardSize ? x + y * boardSize : -1;
}
