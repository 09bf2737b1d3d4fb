namespace Joinery.Engine;

/// <summary>A curve that is travelled at an even speed.</summary>
public sealed class Route
{
    private const int ChordsPerSpan = 20;

    private readonly Func<float, Vector2> curve;
    private readonly float[] distances;

    private Route(int spans, Func<float, Vector2> curve)
    {
        this.curve = curve;
        distances = new float[spans * ChordsPerSpan + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(Sample(i - 1), Sample(i));
    }

    /// <summary>Measured over twenty chords between each two given points.</summary>
    public float Length => distances[^1];

    public static Route Bezier(Vector2 start, Vector2 control1, Vector2 control2, Vector2 end) =>
        new(1, t => Cubic(start, control1, control2, end, t));

    /// <summary>A smooth curve through all of <paramref name="points"/>.</summary>
    public static Route CatmullRom(params Vector2[] points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2);
        Vector2 Handle(int i) => (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]) / 6;

        return new Route(points.Length - 1, t =>
        {
            var i = Math.Min((int)t, points.Length - 2);
            return Cubic(points[i], points[i] + Handle(i), points[i + 1] - Handle(i + 1), points[i + 1], t - i);
        });
    }

    /// <summary>The point at a fraction of the length.</summary>
    public Vector2 PointAt(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return Sample(found);

        var next = ~found;
        return Sample(next - (distances[next] - distance) / (distances[next] - distances[next - 1]));
    }

    /// <summary>The direction of travel at a fraction of the length, in degrees counter-clockwise from the x axis.</summary>
    public float HeadingAt(float fraction)
    {
        const float reach = 0.005f;
        var middle = Math.Clamp(fraction, reach, 1 - reach);
        var step = PointAt(middle + reach) - PointAt(middle - reach);
        return float.RadiansToDegrees(MathF.Atan2(step.Y, step.X));
    }

    private static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    private Vector2 Sample(float chord) => curve(chord / ChordsPerSpan);
}
