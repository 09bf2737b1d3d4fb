using System.Collections.Frozen;

namespace Zentrik.Core;

/// <summary>The catalogue of piece shapes. A grid lists its rows from the top, with 1 for a cell and 0 for a gap.</summary>
/// <remarks>The grids handed out are shared: nobody may change one.</remarks>
public static class WidgetData
{
    public const int SingleCellId = 1;

    /// <summary>The shapes by id, unturned.</summary>
    public static readonly FrozenDictionary<int, int[][]> allWidgetsDic = new Dictionary<int, string>
    {
        [1] = "1",
        [2] = "1/1",
        [3] = "1/1/1",
        [5] = "11/10",
        [9] = "1111",
        [10] = "11/11",
        [13] = "111/100",
        [16] = "10/11/01",
        [17] = "01/11/10",
        [20] = "100/111",
        [24] = "11111",
        [26] = "111/100/100",
        [30] = "111/111/111",
        [31] = "010/111/010",
        [32] = "11/11/01",
        [33] = "010/111",
        [36] = "11/10/11",
        [40] = "011/111/011",
        [44] = "011/110/100",
        [48] = "010/111/010",
        [49] = "010/010/111",
        [53] = "010/010/111/010",
        [57] = "0100/1111",
        [61] = "010/101",
        [65] = "01/10",
        [67] = "110/011/010",
        [71] = "110/010/011",
        [73] = "1100/0111",
        [77] = "101/111/101",
    }.ToFrozenDictionary(shape => shape.Key, shape => ParseGrid(shape.Value));

    /// <summary>The older numbering gave each orientation an id of its own. With these, the ids 1 to 30 have no gap.</summary>
    private static readonly FrozenDictionary<int, (int Shape, int Turns)> legacyIds = new Dictionary<int, (int, int)>
    {
        [4] = (2, 1),
        [6] = (3, 1),
        [7] = (5, 2),
        [8] = (5, 3),
        [11] = (5, 1),
        [12] = (9, 1),
        [14] = (13, 3),
        [15] = (13, 1),
        [79] = (13, 2),
        [18] = (16, 1),
        [19] = (17, 1),
        [21] = (20, 2),
        [22] = (20, 3),
        [23] = (20, 1),
        [25] = (24, 1),
        [27] = (26, 2),
        [28] = (26, 3),
        [29] = (26, 1),
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<int, int[][][]> turnedGrids =
        allWidgetsDic.ToFrozenDictionary(shape => shape.Key, shape => FourTurns(shape.Value));

    /// <summary>The grid of a shape after some clockwise quarter turns: none for an id below 1, one cell for an unknown id.</summary>
    public static int[][]? GetWidgetByRotation(int id, int rotateIndex)
    {
        if (id <= 0)
            return null;

        id = GetExistWidgetId(id, ref rotateIndex);
        return turnedGrids.TryGetValue(id, out var turns) ? turns[Math.Max(rotateIndex % 4, 0)] : allWidgetsDic[SingleCellId];
    }

    /// <summary>The catalogue's id for a legacy id, whose turns are added to <paramref name="rotateIndex"/>.</summary>
    public static int GetExistWidgetId(int id, ref int rotateIndex)
    {
        if (!legacyIds.TryGetValue(id, out var legacy))
            return id;

        rotateIndex += legacy.Turns;
        return legacy.Shape;
    }

    public static int GetOldWidgetRotation(int id) => legacyIds.GetValueOrDefault(id).Turns;

    /// <summary>A new grid: this one after a clockwise quarter turn.</summary>
    public static T[][] RotateWidget<T>(T[][] grid) =>
        [.. Enumerable.Range(0, grid.FirstOrDefault()?.Length ?? 0)
            .Select(column => grid.Select(row => row[column]).Reverse().ToArray())];

    /// <summary>The element types of a tray piece's cells after a clockwise quarter turn; gaps hold plain blocks.</summary>
    /// <param name="piece">The piece.</param>
    /// <param name="position">Becomes the unturned cell that carries an element; left alone when none does.</param>
    public static BlockType[][] GetRotationBlockType(ITrayPiece piece, ref (int Row, int Column) position)
    {
        var types = Array.ConvertAll(piece.Model.Config, row => new BlockType[row.Length]);
        foreach (var (column, row) in CellsOf(piece.Model.Config))
        {
            types[row][column] = piece.BlockAt(row, column)?.Type ?? BlockType.Normal;
            if (types[row][column] is not (BlockType.None or BlockType.Normal))
                position = (row, column);
        }

        return RotateWidget(types);
    }

    /// <summary>The cells of a grid, row by row.</summary>
    public static List<Cell> CellsOf(int[][] grid)
    {
        List<Cell> cells = new(8);
        for (var row = 0; row < grid.Length; row++)
        {
            for (var column = 0; column < grid[row].Length; column++)
            {
                if (grid[row][column] == 1)
                    cells.Add(new Cell(column, row));
            }
        }

        return cells;
    }

    private static int[][] ParseGrid(string rows) => [.. rows.Split('/').Select(row => row.Select(digit => digit - '0').ToArray())];

    private static int[][][] FourTurns(int[][] grid)
    {
        var once = RotateWidget(grid);
        var twice = RotateWidget(once);
        return [grid, once, twice, RotateWidget(twice)];
    }
}
