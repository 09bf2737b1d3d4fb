namespace Joinery.Workshop;

/// <summary>
/// The jigsaw line: a board ten wide whose two top rows are the closed bridge, an outline of open cells below it, and
/// the pieces that fill the outline exactly, each with the cell its hint shows. The first ten are drawn piece by piece.
/// </summary>
public static class JigsawLine
{
    public const int Width = 10;

    /// <summary>The tray's columns are this many cells high, and its cells this far apart; it may be as wide as the board.</summary>
    public const int TrayHeight = 6;
    public const double TrayPitch = 51.7;
    public const double TrayRoom = Width * 94;

    private const int DrawnCount = 10;
    private const int Bridge = EhPuzzleBorder.BridgeRows;

    /// <summary>The first levels: each letter is one piece, '.' the frame.</summary>
    private static readonly string[][] drawn =
    [
        ["..........", "..........", "...aabb...", "...aabb...", "...cccc...", "..........", "..........", ".........."],
        ["..........", "...aaaa...", "...bbcc...", "...bbcc...", "..........", "..........", "..........", ".........."],
        ["....aa....", "...bbaa...", "..bbccdd..", "...ccdd...", "....ee....", "..........", "..........", ".........."],
        ["..........", "..aaabbb..", "....cc....", "....cc....", "....dd....", "....dd....", "..........", ".........."],
        ["..........", "..a....b..", "..a....b..", "..accccb..", "...dddd...", "..........", "..........", ".........."],
        ["....aa....", "....aa....", "..bbccdd..", "..bbccdd..", "....ee....", "....ee....", "..........", ".........."],
        ["..........", "..aa..bb..", "..aaccbb..", "..ddccee..", "..ddffee..", "....ff....", "..........", ".........."],
        ["..........", "...aaaaa..", "..bcccdd..", "..bbcedd..", "..bbeee...", "..........", "..........", ".........."],
        ["....aa....", "...baac...", "..bbddcc..", "..eeddff..", "..eeggff..", "..........", "..........", ".........."],
        ["..........", ".aa....bb.", ".aacccdbb.", ".eecffdgg.", ".ee.ff.gg.", "..........", "..........", ".........."],
    ];

    /// <summary>The first levels of the line, all of them unless fewer are asked for; the same seed gives the same levels.</summary>
    public static List<MainGameLevelData> Levels(int seed, int count = LevelFile.JigsawCount)
    {
        List<MainGameLevelData> levels = [.. drawn.Select((rows, i) => FromDrawing(i + 1, rows))];
        HashSet<string> outlines = [.. levels.Select(Outline)];
        var random = new Random(seed);
        for (var id = DrawnCount + 1; id <= count; id++)
        {
            var pieces = 4 + (int)Math.Round(8.0 * (id - DrawnCount - 1) / (LevelFile.JigsawCount - DrawnCount - 1));
            for (var attempt = 0; ; attempt++)
            {
                var open = Shapes.Outline(random, pieces * 4 + random.Next(-pieces, pieces + 1), attempt);
                if (open == null || !outlines.Add(Key(open)))
                    continue;
                if (Tile(open, pieces, random) is { } tiling && TrayFits(tiling.ConvertAll(piece => piece.Model)))
                {
                    levels.Add(Make(id, open, tiling));
                    break;
                }

                outlines.Remove(Key(open));
            }
        }

        return levels;
    }

    /// <summary>The outline of a level, the same for its mirror image.</summary>
    public static string Outline(MainGameLevelData level) =>
        Key([.. level.FixedWidgets.SelectMany(piece => CellsAt(piece, level.Width))]);

    /// <summary>Where a piece's cells lie when its first cell is on its hint's cell.</summary>
    public static IEnumerable<Cell> CellsAt(WidgetDataModel piece, int width)
    {
        var cells = WidgetData.CellsOf(piece.Config);
        var (hx, hy) = (piece.HintIndex % width, piece.HintIndex / width);
        return cells.Select(cell => new Cell(cell.X - cells[0].X + hx, cell.Y - cells[0].Y + hy));
    }

    /// <summary>The cell that a piece's middle snaps to when it lies on its hint: the cell a drop is judged by.</summary>
    public static Cell DropCell(WidgetDataModel piece, int width)
    {
        var grid = piece.Config;
        var first = WidgetData.CellsOf(grid)[0];
        var (hx, hy) = (piece.HintIndex % width, piece.HintIndex / width);
        return new Cell(hx - first.X + grid[0].Length / 2, hy - first.Y + grid.Length / 2);
    }

    /// <summary>Lays the pieces out in the tray the way the game does, and says whether the tray is as wide as the board at most.</summary>
    public static bool TrayFits(List<WidgetDataModel> pieces) => TrayWidth(pieces) <= TrayRoom;

    public static double TrayWidth(List<WidgetDataModel> pieces)
    {
        var order = pieces.OrderByDescending(piece => piece.Config[0].Length).ToList();
        var left = order.ToList();
        var width = 0.0;
        while (left.Count > 0)
        {
            var first = left[0];
            var w = first.Config[0].Length;
            var grid = new int[TrayHeight, w];
            if (!Place(grid, first.Config, TrayHeight - first.Config.Length, 0))
                return double.MaxValue;
            left.RemoveAt(0);
            for (var placed = true; placed;)
            {
                placed = false;
                var candidates = left.FindAll(piece => piece.Config[0].Length <= w);
                if (pieces.Count > 8)
                    candidates = [.. candidates.OrderBy(piece => piece.Config[0].Length)];
                for (var i = candidates.Count - 1; i >= 0 && !placed; i--)
                {
                    if (Fit(grid, candidates[i].Config))
                        (placed, _) = (true, left.Remove(candidates[i]));
                }
            }

            width += (w + 1) * TrayPitch;
        }

        return width - TrayPitch;
    }

    private static bool Fit(int[,] grid, int[][] shape)
    {
        var first = WidgetData.CellsOf(shape)[0];
        for (var k = 0; k < grid.GetLength(0); k++)
        {
            for (var l = 0; l < grid.GetLength(1); l++)
            {
                if (grid[k, l] == 0 && Place(grid, shape, k - first.Y, l - first.X))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Writes a shape into the tray grid with its top-left at (row, column) when all its cells are free and inside.</summary>
    private static bool Place(int[,] grid, int[][] shape, int row, int column)
    {
        if (row < 0 || column < 0 || row + shape.Length > grid.GetLength(0) || column + shape[0].Length > grid.GetLength(1))
            return false;

        var cells = WidgetData.CellsOf(shape);
        if (cells.Exists(cell => grid[row + cell.Y, column + cell.X] != 0))
            return false;

        foreach (var cell in cells)
            grid[row + cell.Y, column + cell.X] = 1;
        foreach (var cell in cells)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (y, x) = (row + cell.Y + dy, column + cell.X + dx);
                    if (y >= 0 && x >= 0 && y < grid.GetLength(0) && x < grid.GetLength(1) && grid[y, x] == 0)
                        grid[y, x] = -1;
                }
            }
        }

        return true;
    }

    private static MainGameLevelData FromDrawing(int id, string[] rows)
    {
        var cells = rows.SelectMany((row, y) => row.Select((mark, x) => (mark, cell: new Cell(x, y + Bridge))))
            .Where(entry => entry.mark != '.').ToList();
        var tiling = cells.GroupBy(entry => entry.mark).Select(group => Recognise(group.Select(entry => entry.cell).ToList())
            ?? throw new InvalidDataException($"Jigsaw level {id}: piece '{group.Key}' has no shape.")).ToList();
        return Make(id, [.. cells.Select(entry => entry.cell)], tiling);
    }

    /// <summary>The shape and turn whose cells, shifted, are these.</summary>
    private static Placed? Recognise(List<Cell> cells)
    {
        var (left, top) = (cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        var wanted = cells.Select(cell => new Cell(cell.X - left, cell.Y - top)).OrderBy(cell => (cell.Y, cell.X)).ToList();
        foreach (var (id, turn) in Shapes.Catalogue)
        {
            var model = new WidgetDataModel { Id = id, RotationIndex = turn };
            if (WidgetData.CellsOf(model.Config).SequenceEqual(wanted))
                return new Placed(model, new Cell(wanted[0].X + left, wanted[0].Y + top));
        }

        return null;
    }

    /// <summary>Fills the open cells with this many pieces, taking each time the first open cell in reading order.</summary>
    private static List<Placed>? Tile(HashSet<Cell> open, int count, Random random)
    {
        var free = new HashSet<Cell>(open);
        List<Placed> placed = [];
        var budget = 20000;
        var shapes = Shapes.Catalogue.OrderBy(_ => random.Next()).ToList();
        return Fill() ? placed : null;

        bool Fill()
        {
            if (free.Count == 0)
                return placed.Count == count;
            var left = count - placed.Count;
            if (left <= 0 || free.Count > left * 9 || free.Count < left * 2 || --budget < 0)
                return false;

            var start = free.MinBy(cell => (cell.Y, cell.X));
            foreach (var (id, turn) in shapes)
            {
                var model = new WidgetDataModel { Id = id, RotationIndex = turn };
                var cells = WidgetData.CellsOf(model.Config);
                var at = cells.ConvertAll(cell => new Cell(cell.X - cells[0].X + start.X, cell.Y - cells[0].Y + start.Y));
                if (!at.TrueForAll(free.Contains))
                    continue;

                free.ExceptWith(at);
                placed.Add(new Placed(model, start));
                if (Fill())
                    return true;
                placed.RemoveAt(placed.Count - 1);
                free.UnionWith(at);
            }

            return false;
        }
    }

    private static MainGameLevelData Make(int id, HashSet<Cell> open, List<Placed> tiling)
    {
        var level = new MainGameLevelData
        {
            Id = id,
            Width = Width,
            branchType = BranchType.Puzzle,
            IsFixedWidget = true,
            IsGuide = id == 1,
            Goals = [new Goal(BlockType.GrannyAndWC, 1)],
        };
        for (var i = 0; i < Width * Width; i++)
        {
            var cell = new Cell(i % Width, i / Width);
            if (!open.Contains(cell))
                level.AllBlock.Add(new BlockData(cell.X, cell.Y, BlockType.PuzzleBorder));
        }

        var ordered = tiling.OrderBy(piece => (piece.First.Y, piece.First.X)).ToList();
        level.FixedWidgets = [.. ordered.Select((piece, i) => new WidgetDataModel
        {
            Id = piece.Model.Id,
            RotationIndex = piece.Model.RotationIndex,
            Index = i,
            PutDownIndex = i,
            HintIndex = piece.First.X + piece.First.Y * Width,
            GuideIndex = piece.First.X + piece.First.Y * Width,
        })];

        // The tutorial's hand carries the first piece home, and only that drop is taken until it lands.
        if (level.IsGuide)
        {
            var drop = DropCell(level.FixedWidgets[0], Width);
            level.GuidePos = drop.X + drop.Y * Width;
        }

        return level;
    }

    private static string Key(HashSet<Cell> cells)
    {
        string Text(Func<Cell, Cell> map) => string.Join(";", cells.Select(map).OrderBy(c => (c.Y, c.X)).Select(c => $"{c.X},{c.Y}"));
        var (left, right) = (cells.Min(c => c.X), cells.Max(c => c.X));
        var top = cells.Min(c => c.Y);
        var plain = Text(c => new Cell(c.X - left, c.Y - top));
        var mirrored = Text(c => new Cell(right - c.X, c.Y - top));
        return string.CompareOrdinal(plain, mirrored) < 0 ? plain : mirrored;
    }

    /// <summary>A piece of a tiling: its shape and turn, and the board cell of its first cell.</summary>
    private sealed record Placed(WidgetDataModel Model, Cell First);

    /// <summary>The shapes that jigsaw pieces take, and the outlines they fill.</summary>
    private static class Shapes
    {
        /// <summary>Every shape of the catalogue in each of its different turns.</summary>
        public static readonly List<(int Id, int Turn)> Catalogue = [.. WidgetData.allWidgetsDic.Keys.Where(id => id > 1)
            .SelectMany(id => Enumerable.Range(0, 4).Select(turn => (id, turn)))
            .DistinctBy(shape => string.Join("/", WidgetData.GetWidgetByRotation(shape.id, shape.turn)!.Select(row => string.Concat(row))))];

        /// <summary>A shape of about so many cells below the bridge, the same in a mirror held down the middle.</summary>
        public static HashSet<Cell>? Outline(Random random, int size, int attempt)
        {
            size = Math.Clamp(size + size % 2, 8, 64);
            var middle = Bridge + 2 + random.Next(4);
            HashSet<Cell> cells = [new(Width / 2 - 1, middle), new(Width / 2, middle)];
            var spread = 0.3 + random.NextDouble() * 0.7;
            while (cells.Count < size)
            {
                var frontier = cells.Where(cell => cell.X < Width / 2).SelectMany(Around).Distinct()
                    .Where(cell => cell.X >= 1 && cell.X < Width / 2 && cell.Y >= Bridge && cell.Y < Width && !cells.Contains(cell)).ToList();
                if (frontier.Count == 0)
                    return null;

                // Growing mostly sideways or mostly down gives wide or tall figures rather than round blobs.
                var weights = frontier.ConvertAll(cell => 1 + (cell.Y == middle ? spread * 3 : 0) + Around(cell).Count(cells.Contains) * 2);
                var pick = random.NextDouble() * weights.Sum();
                var chosen = frontier[^1];
                for (var i = 0; i < frontier.Count; i++)
                {
                    if ((pick -= weights[i]) <= 0)
                    {
                        chosen = frontier[i];
                        break;
                    }
                }

                cells.Add(chosen);
                cells.Add(BoardArt.Mirror(chosen, Width));
            }

            return cells;
        }

        private static IEnumerable<Cell> Around(Cell cell) =>
            [new(cell.X - 1, cell.Y), new(cell.X + 1, cell.Y), new(cell.X, cell.Y - 1), new(cell.X, cell.Y + 1)];
    }
}
