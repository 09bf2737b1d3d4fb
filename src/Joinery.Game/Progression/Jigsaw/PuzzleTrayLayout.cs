namespace Joinery.Game;

/// <summary>
/// Lays a jigsaw level's pieces out in columns below the board. The widest piece not yet laid out opens a column of its
/// width at the bottom; the column then takes further pieces from the top down, each clear of the others by a cell, even
/// at the corners, until none fits; the next column starts a cell after it.
/// </summary>
public static class PuzzleTrayLayout
{
    /// <summary>With more pieces than this, a column tries the widest of those that may fit first.</summary>
    public const int FewPieces = 8;

    private const int Free = 0;
    private const int Taken = 1;
    private const int Blocked = -1;

    /// <summary>Where each piece's centre goes, by its index in <paramref name="shapes"/>, which are ordered widest first.</summary>
    public static Vector2[] Arrange(IReadOnlyList<int[][]> shapes, Vector2 corner, float pitch, int gridHeight)
    {
        var places = new Vector2[shapes.Count];
        var waiting = Enumerable.Range(0, shapes.Count).ToList();
        float left = corner.X;
        foreach (int first in Enumerable.Range(0, shapes.Count))
        {
            if (!waiting.Contains(first))
                continue;
            var shape = shapes[first];
            int width = Width(shape), height = shape.Length;
            var grid = NewGrid(gridHeight, width);
            Mark(grid, shape, gridHeight - height, 0);
            places[first] = new Vector2(left + pitch * width / 2, corner.Y + pitch * height / 2);
            waiting.Remove(first);
            while (PlaceOne(grid, shapes, waiting, new Vector2(left, corner.Y), pitch, places))
            {
            }

            left = places[first].X + pitch * width / 2 + pitch;
        }

        return places;
    }

    private static bool PlaceOne(int[][] grid, IReadOnlyList<int[][]> shapes, List<int> waiting, Vector2 corner, float pitch, Vector2[] places)
    {
        int width = grid[0].Length, height = grid.Length;
        var candidates = waiting.Where(index => Width(shapes[index]) <= width).ToList();
        if (shapes.Count > FewPieces)
            candidates = [.. candidates.OrderBy(index => Width(shapes[index]))];
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            int index = candidates[i];
            if (FindPlace(grid, shapes[index]) is not var (row, column))
                continue;
            var shape = shapes[index];
            Mark(grid, shape, row, column);
            places[index] = new Vector2(
                corner.X + column * pitch + Width(shape) * pitch / 2,
                corner.Y + (height - row) * pitch - shape.Length * pitch / 2);
            waiting.Remove(index);
            return true;
        }

        return false;
    }

    /// <summary>The top-left cell of the first place, scanning free cells from the top, where the shape's first cell fits.</summary>
    private static (int Row, int Column)? FindPlace(int[][] grid, int[][] shape)
    {
        var (fi, fj) = FirstFilled(shape);
        for (var k = 0; k < grid.Length; k++)
        {
            for (var l = 0; l < grid[0].Length; l++)
            {
                if (grid[k][l] == Free && Fits(grid, shape, k - fi, l - fj))
                    return (k - fi, l - fj);
            }
        }

        return null;
    }

    private static bool Fits(int[][] grid, int[][] shape, int top, int left)
    {
        for (var i = 0; i < shape.Length; i++)
        {
            for (var j = 0; j < shape[i].Length; j++)
            {
                int r = top + i, c = left + j;
                if (r < 0 || c < 0 || r >= grid.Length || c >= grid[0].Length)
                    return false;
                if (shape[i][j] == 1 && grid[r][c] != Free)
                    return false;
            }
        }

        return true;
    }

    /// <summary>Takes the shape's cells and blocks every free cell around them.</summary>
    private static void Mark(int[][] grid, int[][] shape, int top, int left)
    {
        for (var i = 0; i < shape.Length; i++)
        {
            for (var j = 0; j < shape[i].Length; j++)
            {
                if (shape[i][j] == 1)
                    grid[top + i][left + j] = Taken;
            }
        }

        for (var r = 0; r < grid.Length; r++)
        {
            for (var c = 0; c < grid[0].Length; c++)
            {
                if (grid[r][c] == Taken)
                    BlockAround(grid, r, c);
            }
        }
    }

    private static void BlockAround(int[][] grid, int row, int column)
    {
        for (int r = row - 1; r <= row + 1; r++)
        {
            for (int c = column - 1; c <= column + 1; c++)
            {
                if (r >= 0 && c >= 0 && r < grid.Length && c < grid[0].Length && grid[r][c] == Free)
                    grid[r][c] = Blocked;
            }
        }
    }

    public static (int Row, int Column) FirstFilled(int[][] shape)
    {
        for (var i = 0; i < shape.Length; i++)
        {
            for (var j = 0; j < shape[i].Length; j++)
            {
                if (shape[i][j] == 1)
                    return (i, j);
            }
        }

        return (0, 0);
    }

    public static int Width(int[][] shape) => shape.Length > 0 ? shape[0].Length : 0;

    private static int[][] NewGrid(int rows, int columns) => [.. Enumerable.Range(0, rows).Select(_ => new int[columns])];
}
