/*
 * Stores a corner and a size and derives the rest from them on each call, without checking that
 * the size is positive.
 */
namespace Joinery.Engine;

/// <summary>An upright rectangle given by its lower left corner; y grows upward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;

    /// <summary>
    /// Strict comparisons, unlike those in Contains: rectangles that only share an edge do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Both sides as transformed vectors; their absolute sum is the size of the bounds. A
        // quarter turn makes 4 by 2 into (0, 4) + (2, 0), so 2 by 4.
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Rect(Vector2.Transform(Centre, matrix) - extent / 2, extent);
    }
}
