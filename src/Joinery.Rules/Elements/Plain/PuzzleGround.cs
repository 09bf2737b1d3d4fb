namespace Zentrik.Core;

/// <summary>A part of the outline of a jigsaw cell; the first nine are also the directions of its neighbours.</summary>
public enum PuzzleGroundDir
{
    LeftTop, LeftMiddle, LeftBottom,
    MiddleTop, MiddleMiddle, MiddleBottom,
    RightTop, RightMiddle, RightBottom,
    LeftTopCorner, LeftBottomCorner, RightTopCorner, RightBottomCorner,
}

/// <summary>The surroundings of a jigsaw cell.</summary>
public static class PuzzleGround
{
    /// <summary>Stores under each of the eight directions what a lookup by row and column finds there.</summary>
    public static void FillNeighbours(
        Dictionary<PuzzleGroundDir, BlockData?> table, int row, int column, Func<int, int, BlockData?>? lookup)
    {
        for (var direction = PuzzleGroundDir.LeftTop; direction <= PuzzleGroundDir.RightBottom; direction++)
        {
            if (direction != PuzzleGroundDir.MiddleMiddle)
                table[direction] = lookup?.Invoke(row + (int)direction % 3 - 1, column + (int)direction / 3 - 1);
        }
    }
}
