namespace Joinery.Game;

/// <summary>Whole-pixel rectangle whose right and bottom edges lie outside it.</summary>
public readonly record struct Rectangle(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>Which corners of a cell are inner corners of its shape, to be notched.</summary>
public sealed class CornerInfo
{
    public bool leftTop;
    public bool rightTop;
    public bool leftBottom;
    public bool rightBottom;
}
