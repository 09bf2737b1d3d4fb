namespace Varnholt;

/// <summary>
/// A cubic Bézier curve from <c>p0</c> to <c>p3</c>, with <c>p1</c> relative to its start and <c>p2</c> to its end.
/// </summary>
public sealed class GetBezierPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
{
    public Vector2 p0 = p0, p1 = p1, p2 = p2, p3 = p3;

    public void ChangePoint(Vector2 start, Vector2 startHandle, Vector2 endHandle, Vector2 end) =>
        (p0, p1, p2, p3) = (start, startHandle, endHandle, end);

    public Vector2 GetPoint(float t)
    {
        var c = 3 * p1;
        var b = 3 * (p3 + p2 - p0 - p1) - c;
        var a = p3 - p0 - c - b;
        return p0 + t * (c + t * (b + t * a));
    }
}
