namespace Zentrik.Core;

/// <summary>The placement test: a piece fits where each of its cells lies on an empty cell that no decor holds.</summary>
public sealed class CombineDetector
{
    public static bool Fits(GameBoard board, int[][] grid, Cell origin)
    {
        var side = board.boardSize;
        for (var row = 0; row < grid.Length; row++)
        {
            var cells = grid[row];
            for (var column = 0; column < cells.Length; column++)
            {
                if (cells[column] != 1)
                    continue;

                int x = origin.X + column, y = origin.Y + row;
                if ((uint)x >= side || (uint)y >= side)
                    return false;
                if (!board.placeHolders[x + y * side].IsEmpty || board.decorPlaceHolders[x + y * side].HasDecor)
                    return false;
            }
        }

        return true;
    }

    /// <summary>Tests a placement and, when the piece fits, lists the indices of the cells it covers, row by row.</summary>
    public bool HandleCombine(GameBoard board, WidgetCombineInfo info, out List<int> indices)
    {
        indices = [];
        if (!Fits(board, info.config, info.position))
            return false;

        foreach (var (column, row) in WidgetData.CellsOf(info.config))
            indices.Add(info.position.X + column + (info.position.Y + row) * board.boardSize);
        return true;
    }
}
