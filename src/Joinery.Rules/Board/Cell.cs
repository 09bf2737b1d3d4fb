namespace Zentrik.Core;

/// <summary>A cell of the board: the column from the left and the row from the top.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell None => new(-1, -1);

    public override string ToString() => $"({X}, {Y})";
}
