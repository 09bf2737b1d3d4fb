using SkiaSharp;

namespace Joinery.Game;

/// <summary>Draws a piece's stretch of road along its points: a dark verge, the surface, and a worn middle or plank seams.</summary>
public sealed class MapRoadGraphic : Graphic
{
    private const float VergeWidth = 150;
    private const float SurfaceWidth = 124;
    private const float WearWidth = 64;
    private const float SeamWidth = 104;
    private const float PastTheEdge = 24;

    /// <summary>Points from the bottom centre of the node, y up.</summary>
    public Vector2[] points = [];

    /// <summary>Planks across the road, as on the second map.</summary>
    public bool isBoardwalk;

    public Color verge;
    public Color surface;
    public Color nextVerge;
    public Color nextSurface;
    public float blendFrom = 1;

    /// <summary>The road ends this high on the piece, as it does on the last one; above it there is only grass.</summary>
    public float endY = float.MaxValue;

    private readonly SKPaint paint = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly VerticalGradient vergeGradient = new();
    private readonly VerticalGradient surfaceGradient = new();
    private readonly VerticalGradient middleGradient = new();
    private SKPathEffect? seams;
    private SKPath? path;
    private SKRect pathArea;

    public void EndAt(float y)
    {
        endY = y;
        path?.Dispose();
        path = null;
        Node?.Invalidate();
    }

    public void Paint(Color edge, Color fill, Color nextEdge, Color nextFill, float turnsAt)
    {
        (verge, surface, nextVerge, nextSurface, blendFrom) = (edge, fill, nextEdge, nextFill, turnsAt);
        Node?.Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        if (points.Length < 2)
            return;
        var area = painter.Bounds;
        var path = PathIn(area);

        // The road is cut off at the piece's own edges, on the very rows where its ground is, and the next piece's road
        // goes on from the row after: the two meet without overlapping. Where the soft ends of two strokes overlapped,
        // the verge showed through the surface as a faint line across the road.
        var canvas = painter.Canvas;
        int saved = canvas.Save();
        canvas.ClipRect(area, SKClipOperation.Intersect, antialias: false);
        Stroke(painter, path, vergeGradient, VergeWidth, verge, nextVerge, area);
        Stroke(painter, path, surfaceGradient, SurfaceWidth, surface, nextSurface, area);
        if (isBoardwalk)
        {
            paint.PathEffect = seams ??= SKPathEffect.CreateDash([5, 31], 0);
            Stroke(painter, path, middleGradient, SeamWidth, Darker(surface, 0.72f), Darker(nextSurface, 0.72f), area);
            paint.PathEffect = null;
        }
        else
        {
            Stroke(painter, path, middleGradient, WearWidth, Lighter(surface), Lighter(nextSurface), area);
        }

        canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy()
    {
        path?.Dispose();
        seams?.Dispose();
        paint.Dispose();
        vergeGradient.Dispose();
        surfaceGradient.Dispose();
        middleGradient.Dispose();
    }

    private SKPath PathIn(SKRect area)
    {
        if (path is not null && pathArea == area)
            return path;
        path?.Dispose();
        using var builder = new SKPathBuilder();

        // On past both ends, so that the strokes' ends fall outside the piece and are cut off by its edges.
        builder.MoveTo(ToCanvas(area, points[0] - new Vector2(0, PastTheEdge)));
        foreach (var point in points)
        {
            if (point.Y > endY)
                break;
            builder.LineTo(ToCanvas(area, point));
        }

        if (points[^1].Y <= endY)
            builder.LineTo(ToCanvas(area, points[^1] + new Vector2(0, PastTheEdge)));
        pathArea = area;
        return path = builder.Detach();
    }

    private void Stroke(Painter painter, SKPath path, VerticalGradient gradient, float width, Color from, Color to, SKRect area)
    {
        paint.StrokeWidth = width;
        paint.Shader = gradient.For(area, from, to, blendFrom, painter.Alpha);
        painter.Canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    private static SKPoint ToCanvas(SKRect area, Vector2 point) => new(area.MidX + point.X, area.Bottom - point.Y);

    private static Color Lighter(Color color) => Color.Lerp(color, Color.White, 0.45f);

    private static Color Darker(Color color, float share) => new(color.R * share, color.G * share, color.B * share, color.A);
}
