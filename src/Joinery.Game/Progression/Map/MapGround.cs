using SkiaSharp;

namespace Joinery.Game;

/// <summary>The ground of a map piece: one colour, turning into the next landscape's towards the top.</summary>
public sealed class MapGround : Graphic
{
    public Color bottom;
    public Color top;

    /// <summary>The height, as a share of the piece, at which the colour starts to turn.</summary>
    public float blendFrom = 1;

    private readonly VerticalGradient gradient = new();
    private readonly SKPaint paint = new() { IsAntialias = false };

    protected override bool StaysInRect => true;

    public void Paint(Color from, Color to, float turnsAt)
    {
        (bottom, top, blendFrom) = (from, to, turnsAt);
        Node?.Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var area = painter.Bounds;
        paint.Shader = gradient.For(area, bottom, top, blendFrom, painter.Alpha);
        painter.Canvas.DrawRect(area, paint);
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        gradient.Dispose();
    }

    /// <summary>A gradient that holds the bottom colour up to a share of the height, then turns into the top colour.</summary>
    internal static SKShader VerticalShader(SKRect area, Color bottom, Color top, float from, float alpha)
    {
        var colors = new[] { bottom.WithAlpha(bottom.A * alpha).ToSkia(), top.WithAlpha(top.A * alpha).ToSkia() };
        return SKShader.CreateLinearGradient(
            new SKPoint(0, area.Bottom - area.Height * Math.Min(from, 0.999f)), new SKPoint(0, area.Top), colors, SKShaderTileMode.Clamp);
    }
}
