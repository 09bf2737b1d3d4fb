namespace Joinery.Workshop;

/// <summary>
/// The shapes that starting boards are drawn from: frames, corners, crosses, stripes, rings and small pictures. Each one is
/// the same in a mirror held down the middle of the board, and most also when turned, so the boards look laid out by hand.
/// </summary>
public static class BoardArt
{
    /// <summary>Pictures for the middle of a board, one row a line: # a block, anything else a gap. All are mirror-symmetric.</summary>
    private static readonly string[][] pictures =
    [
        [".#.#.", "#####", "#####", ".###.", "..#.."],
        ["..#..", ".###.", "#####", "..#..", "..#.."],
        [".###.", "#...#", "#.#.#", "#...#", ".###."],
        ["#...#", ".#.#.", "..#..", ".#.#.", "#...#"],
        ["..#..", ".###.", "#####", ".#.#.", ".#.#."],
        ["#.#.#", "#####", ".###.", ".###."],
        ["..##..", ".####.", "######", "..##..", "..##.."],
        [".####.", "#.##.#", "######", ".#..#.", "#....#"],
        ["##..##", "######", ".####.", "..##.."],
        ["..##..", ".#..#.", "#....#", ".#..#.", "..##.."],
        ["#....#", "##..##", "######", "##..##", "#....#"],
        [".#..#.", "######", ".####.", "######", ".#..#."],
        ["..#..", "..#..", "#####", "..#..", ".#.#."],
        ["###", "#.#", "###", ".#.", "###"],
        ["#.....#", ".#...#.", "..#.#..", "...#..."],
        ["...#...", "..###..", ".#####.", "...#..."],
        [".#####.", "#.....#", "#.#.#.#", "#.....#", ".#####."],
        ["##...##", "#.#.#.#", "#..#..#"],
    ];

    public static int PictureCount => pictures.Length;

    /// <summary>Every drawing that fits a board of this side; the index picks one, and the same index gives the same drawing.</summary>
    public static int Count => Drawings.Length;

    private static readonly Func<int, int, HashSet<Cell>>[] Drawings =
    [
        (side, v) => Ring(side, 1 + v % 2, gap: v / 2 % 2),
        (side, v) => Corners(side, 2 + v % 2, solid: v / 2 % 2 == 0),
        (side, v) => Cross(side, 1 + v % 2),
        (side, v) => Diagonals(side, v % 2 == 0),
        (side, v) => Stripes(side, rows: true, v % 3),
        (side, v) => Stripes(side, rows: false, v % 3),
        (side, v) => Diamond(side, side / 2 - 1 - v % 2),
        (side, v) => Pillars(side, 2 + v % 3),
        (side, v) => Pyramid(side, 3 + v % 3),
        (side, v) => Checks(side, 1 + v % 2),
        (side, v) => Windows(side, v % 2),
        (side, v) => Picture(side, v % pictures.Length, top: v / pictures.Length % 2 == 0),
        (side, v) => Union(Ring(side, 0, gap: 1), Picture(side, v % pictures.Length, top: false)),
        (side, v) => Union(Corners(side, 2, solid: false), Cross(side, 1 + v % 2)),
        (side, v) => Union(Pillars(side, 2), Stripes(side, rows: true, 1 + v % 2)),
        (side, v) => Hourglass(side, v % 2),
        (side, v) => Union(Diamond(side, 2 + v % 2), Corners(side, 2, solid: true)),
        (side, v) => Steps(side, v % 2 == 0),
    ];

    /// <summary>A drawing by number, with a variation that changes its sizes. No row or column of it is full.</summary>
    public static HashSet<Cell> Draw(int side, int drawing, int variation) => Open(side, Drawings[drawing % Drawings.Length](side, variation));

    /// <summary>Mirrors a cell across the middle column.</summary>
    public static Cell Mirror(Cell cell, int side) => new(side - 1 - cell.X, cell.Y);

    /// <summary>The cells that a shape symmetric in the middle column treats as one: a cell and its mirror image.</summary>
    public static List<List<Cell>> Pairs(IEnumerable<Cell> cells, int side) =>
        [.. cells.GroupBy(cell => (Math.Min(cell.X, side - 1 - cell.X), cell.Y)).OrderBy(group => group.Key.Item2)
            .ThenBy(group => group.Key.Item1).Select(group => group.Distinct().ToList())];

    /// <summary>
    /// Whether a drawing has fallen apart into crumbs: four or more bits of one or two cells, where cells that touch at a
    /// corner hold together. Such a board looks scattered rather than laid out.
    /// </summary>
    public static bool IsScattered(HashSet<Cell> cells)
    {
        const int Crumb = 2, MostCrumbs = 3;
        HashSet<Cell> seen = [];
        var crumbs = 0;
        foreach (var start in cells.Where(seen.Add))
        {
            var size = 0;
            Stack<Cell> open = new([start]);
            while (open.TryPop(out var cell))
            {
                size++;
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var next = new Cell(cell.X + dx, cell.Y + dy);
                        if (cells.Contains(next) && seen.Add(next))
                            open.Push(next);
                    }
                }
            }

            if (size <= Crumb)
                crumbs++;
        }

        return crumbs > MostCrumbs;
    }

    /// <summary>The eight ways of turning and mirroring a cell.</summary>
    public static Cell Transform(Cell cell, int side, int way)
    {
        var (x, y) = (way & 4) != 0 ? (cell.Y, cell.X) : (cell.X, cell.Y);
        if ((way & 1) != 0)
            x = side - 1 - x;
        if ((way & 2) != 0)
            y = side - 1 - y;
        return new Cell(x, y);
    }

    /// <summary>Breaks every full row and column in its middle, so that the shape stays symmetric.</summary>
    public static HashSet<Cell> Open(int side, HashSet<Cell> cells)
    {
        for (var line = 0; line < side; line++)
        {
            if (Enumerable.Range(0, side).All(x => cells.Contains(new Cell(x, line))))
                cells.ExceptWith([new Cell(side / 2 - 1, line), new Cell(side / 2, line)]);
            if (Enumerable.Range(0, side).All(y => cells.Contains(new Cell(line, y))))
                cells.ExceptWith([new Cell(line, side / 2 - 1), new Cell(line, side / 2)]);
        }

        return cells;
    }

    private static HashSet<Cell> Union(params HashSet<Cell>[] parts) => [.. parts.SelectMany(part => part)];

    private static HashSet<Cell> Where(int side, Func<int, int, bool> test) =>
        [.. Enumerable.Range(0, side * side).Select(i => new Cell(i % side, i / side)).Where(cell => test(cell.X, cell.Y))];

    private static int Edge(int side, int value) => Math.Min(value, side - 1 - value);

    private static HashSet<Cell> Ring(int side, int inset, int gap) => Where(side, (x, y) =>
    {
        var depth = Math.Min(Edge(side, x), Edge(side, y));
        var middle = Math.Abs(2 * x - side + 1) <= 1 || Math.Abs(2 * y - side + 1) <= 1;
        return depth == inset && !(gap == 1 && middle);
    });

    private static HashSet<Cell> Corners(int side, int size, bool solid) => Where(side, (x, y) =>
        Edge(side, x) < size && Edge(side, y) < size && (solid || Edge(side, x) == 0 || Edge(side, y) == 0));

    private static HashSet<Cell> Cross(int side, int thickness) => Where(side, (x, y) =>
    {
        var nearX = Math.Abs(2 * x - side + 1) < 2 * thickness;
        var nearY = Math.Abs(2 * y - side + 1) < 2 * thickness;
        return (nearX || nearY) && Edge(side, x) > 0 && Edge(side, y) > 0;
    });

    private static HashSet<Cell> Diagonals(int side, bool thick) =>
        Where(side, (x, y) => Math.Abs(x - y) <= (thick ? 1 : 0) || Math.Abs(x + y - side + 1) <= (thick ? 1 : 0));

    private static HashSet<Cell> Stripes(int side, bool rows, int style) => Where(side, (x, y) =>
    {
        var (along, across) = rows ? (x, y) : (y, x);
        return Edge(side, across) % 2 == (style == 2 ? 0 : 1) && Edge(side, along) >= (style == 1 ? 2 : 1) && Edge(side, across) >= 1;
    });

    private static HashSet<Cell> Diamond(int side, int radius) => Where(side, (x, y) =>
    {
        var distance = Math.Abs(2 * x - side + 1) + Math.Abs(2 * y - side + 1);
        return distance / 2 == radius || distance / 2 == radius - 1 && radius > 3;
    });

    private static HashSet<Cell> Pillars(int side, int height) => Where(side, (x, y) =>
        Edge(side, x) % 3 == 1 && (y < height || y >= side - height));

    private static HashSet<Cell> Pyramid(int side, int height) => Where(side, (x, y) =>
    {
        var level = side - 1 - y;
        return level < height && Edge(side, x) >= level + 1;
    });

    private static HashSet<Cell> Checks(int side, int size) => Where(side, (x, y) =>
        (Edge(side, x) / size + Edge(side, y) / size) % 2 == 0 && Edge(side, x) >= 1 && Edge(side, y) >= 1 && Edge(side, x) + Edge(side, y) >= 3);

    private static HashSet<Cell> Windows(int side, int style) => Where(side, (x, y) =>
    {
        var (ex, ey) = (Edge(side, x), Edge(side, y));
        return style == 0 ? ex is 1 or 2 && ey is 1 or 2 : (ex == 1 || ey == 1) && ex >= 1 && ey >= 1 && ex <= 3 && ey <= 3;
    });

    private static HashSet<Cell> Hourglass(int side, int style) => Where(side, (x, y) =>
    {
        var width = Edge(side, y);
        return Edge(side, x) >= width && (style == 0 || Edge(side, y) != side / 2 - 1) && y != side / 2 - 1 + style;
    });

    private static HashSet<Cell> Steps(int side, bool down) => Where(side, (x, y) =>
    {
        var (ex, level) = (Edge(side, x), down ? y : side - 1 - y);
        return level >= 2 && ex < level - 1 && ex < side / 2 - 1 && level < side - 1;
    });

    private static HashSet<Cell> Picture(int side, int index, bool top)
    {
        // An even board has no middle column, so a picture of odd width gets its middle column twice.
        var art = Array.ConvertAll(pictures[index], row => row.Length % 2 == 0 ? row : row.Insert(row.Length / 2, row[row.Length / 2].ToString()));
        var width = art[0].Length;
        var left = (side - width) / 2;
        if (width > side - 2 || art.Length > side - 2)
            return [];

        var first = top ? 1 : side - 1 - art.Length;
        return Where(side, (x, y) =>
            y >= first && y < first + art.Length && x >= left && x < left + width && art[y - first][x - left] == '#');
    }
}
