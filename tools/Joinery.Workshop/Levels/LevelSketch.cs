namespace Joinery.Workshop;

/// <summary>A level being laid out: the drawing its blocks follow, what has been put where, and the record it becomes.</summary>
public sealed class LevelSketch
{
    private readonly Dictionary<Cell, BlockData> blocks = [];
    private readonly HashSet<Cell> taken = [];

    public LevelSketch(int id, int side, HashSet<Cell> art, Random random)
    {
        (Side, Art, Random) = (side, art, random);
        Record = new MainGameLevelData { Id = id, Width = side };
        foreach (var cell in art)
            blocks[cell] = new BlockData(cell.X, cell.Y, BlockType.Normal);
    }

    public int Side { get; }

    /// <summary>The cells that the drawing fills with blocks.</summary>
    public HashSet<Cell> Art { get; }

    public Random Random { get; }

    public MainGameLevelData Record { get; }

    /// <summary>The plain, uncovered blocks of the drawing, in mirror pairs from the top.</summary>
    public List<List<Cell>> PlainPairs() => BoardArt.Pairs(blocks.Values.Where(block => block.IsPlain && !taken.Contains(block.Cell))
        .Select(block => block.Cell), Side);

    /// <summary>The empty cells, in mirror pairs from the top.</summary>
    public List<List<Cell>> EmptyPairs() =>
        BoardArt.Pairs(AllCells().Where(cell => !blocks.ContainsKey(cell) && !taken.Contains(cell)), Side);

    public IEnumerable<Cell> AllCells() => Enumerable.Range(0, Side * Side).Select(i => new Cell(i % Side, i / Side));

    public BlockData? At(Cell cell) => blocks.GetValueOrDefault(cell);

    public bool IsFree(Cell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Side && cell.Y < Side
        && !blocks.ContainsKey(cell) && !taken.Contains(cell);

    /// <summary>Puts an element in a cell, in place of what the drawing put there.</summary>
    public BlockData Put(Cell cell, BlockType type, Action<BlockData>? setUp = null)
    {
        var block = new BlockData(cell.X, cell.Y, type);
        setUp?.Invoke(block);
        blocks[cell] = block;
        return block;
    }

    /// <summary>Puts an element of several cells with its top-left corner on a cell; the cells it covers must be free.</summary>
    public BlockData PutWide(Cell corner, BlockType type, int size, Action<BlockData>? setUp = null)
    {
        for (var x = corner.X; x < corner.X + size; x++)
        {
            for (var y = corner.Y; y < corner.Y + size; y++)
            {
                blocks.Remove(new Cell(x, y));
                taken.Add(new Cell(x, y));
            }
        }

        return Put(corner, type, block =>
        {
            (block.SizeW, block.SizeH) = (size, size);
            setUp?.Invoke(block);
        });
    }

    /// <summary>Lays a cover on a cell; an empty cell gets a record of its own that carries it.</summary>
    public void Cover(Cell cell, CoverType cover, int layers)
    {
        var block = blocks.GetValueOrDefault(cell) ?? Put(cell, BlockType.None);
        (block.CoverType, block.CoverLayers) = (cover, layers);
    }

    /// <summary>Hangs a curtain down from a cell. The cells behind it hold nothing.</summary>
    public void Curtain(Cell top, int height)
    {
        for (var y = top.Y; y < top.Y + height; y++)
        {
            blocks.Remove(new Cell(top.X, y));
            taken.Add(new Cell(top.X, y));
        }

        Record.AllDecors.Add(new DecorData(top.X, top.Y, height, DecorType.Curtain));
    }

    /// <summary>Sets a spring block on an empty cell.</summary>
    public void Spring(Cell cell)
    {
        blocks.Remove(cell);
        taken.Add(cell);
        Record.AllDecors.Add(new DecorData(cell.X, cell.Y, DecorType.SpringBlock) { Layers = 1 });
    }

    public void Remove(Cell cell) => blocks.Remove(cell);

    /// <summary>Whether a cell holds something that fills its row and column at the start.</summary>
    public bool IsFilled(Cell cell) => taken.Contains(cell) || blocks.TryGetValue(cell, out var block) && block.Type != BlockType.None;

    private void OpenFullLines()
    {
        for (var line = 0; line < Side; line++)
        {
            foreach (var row in new[] { true, false })
            {
                var cells = Enumerable.Range(0, Side).Select(step => row ? new Cell(step, line) : new Cell(line, step)).ToList();
                if (!cells.TrueForAll(IsFilled))
                    continue;

                // The plain blocks nearest the middle go, with their mirror images.
                var plain = cells.Where(cell => blocks.TryGetValue(cell, out var block) && block.IsPlain && !taken.Contains(cell))
                    .OrderBy(cell => Math.Abs(2 * (row ? cell.X : cell.Y) - Side + 1)).Take(1).ToList();
                foreach (var cell in plain.SelectMany(cell => new[] { cell, BoardArt.Mirror(cell, Side) }))
                {
                    if (blocks.TryGetValue(cell, out var block) && block.IsPlain)
                        blocks.Remove(cell);
                }
            }
        }
    }

    /// <summary>Adds to a goal of the type, or starts one.</summary>
    public Goal Goal(BlockType type, int total, BlockColor color = BlockColor.None, PaintColorType paint = PaintColorType.None)
    {
        var goal = Record.Goals.Find(goal => goal.type == type && goal.blockColor == color && goal.paintColor == paint);
        if (goal == null)
        {
            goal = new Goal { type = type, blockColor = color, paintColor = paint };
            Record.Goals.Add(goal);
        }

        goal.total += Math.Max(total, 1);
        return goal;
    }

    /// <summary>Lets pieces carry an element every few sets.</summary>
    public void Deal(BlockType type, params int[] interval)
    {
        if (!Record.ElementTypes.Contains(type))
            Record.ElementTypes.Add(type);
        if (Record.ElementInterval.Count == 0)
            Record.ElementInterval.AddRange(interval);
    }

    /// <summary>Takes some mirror pairs spread over a list of them, the same way for the same random state.</summary>
    public List<Cell> Spread(List<List<Cell>> pairs, int count)
    {
        if (count <= 0 || pairs.Count == 0)
            return [];

        count = Math.Min(count, pairs.Count);
        var step = (double)pairs.Count / count;
        var start = Random.NextDouble() * step;
        return [.. Enumerable.Range(0, count).SelectMany(i => pairs[Math.Min((int)(start + i * step), pairs.Count - 1)])];
    }

    /// <summary>The record, with its blocks in reading order. A line that the layout filled is opened in its middle.</summary>
    public MainGameLevelData Finish()
    {
        OpenFullLines();
        Record.AllBlock = [.. blocks.Values.OrderBy(block => block.Y).ThenBy(block => block.X)];
        Record.AllDecors.Sort((a, b) => (a.Y, a.X).CompareTo((b.Y, b.X)));
        return Record;
    }
}
