namespace Zentrik.Core;

/// <summary>Area queries on the board.</summary>
public static class BoardExtension
{
    /// <summary>The blocks in a square around a cell that may join a match, column by column.</summary>
    public static List<BlockData> GetBlocksByMatrix(this GameBoard board, Cell centre, int size)
    {
        List<BlockData> blocks = [];
        int left = centre.X - size / 2, top = centre.Y - size / 2;
        for (var x = left; x < left + size; x++)
        {
            for (var y = top; y < top + size; y++)
            {
                if (board.GetPlaceholder(x, y)?.blockData is { } block && board.GetElementHandler(block)?.CanJoinMatch() == true)
                    blocks.Add(block);
            }
        }

        return blocks;
    }
}
