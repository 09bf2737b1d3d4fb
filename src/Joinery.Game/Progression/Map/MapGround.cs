using SkiaSharp;

namespace Joinery.Game;

/// <summary>The ground of a map piece: one colour, turning into the next landscape's towards the top.</summary>
public sealed class MapGround : Graphic
{
    public Color bottom;
    public Color top;

    /// <summary>The height, as a share of the piece, at which the colour starts to turn.</summary>
    public float blendFrom = 1;

    protected override bool StaysInRect => true;

    public void Paint(Color from, Color to, float turnsAt)
    {
        (bottom, top, blendFrom) = (from, to, turnsAt);
        Node?.Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var area = painter.Bounds;
        using var shader = VerticalShader(area, bottom, top, blendFrom, painter.Alpha);
        using var paint = new SKPaint { IsAntialias = false, Shader = shader };
        painter.Canvas.DrawRect(area, paint);
    }

    /// <summary>A gradient that holds the bottom colour up to a share of the height, then turns into the top colour.</summary>
    internal static SKShader VerticalShader(SKRect area, Color bottom, Color top, float from, float alpha)
    {
        var colors = new[] { bottom.WithAlpha(bottom.A * alpha).ToSkia(), top.WithAlpha(top.A * alpha).ToSkia() };
        return SKShader.CreateLinearGradient(
            new SKPoint(0, area.Bottom - area.Height * Math.Min(from, 0.999f)), new SKPoint(0, area.Top), colors, SKShaderTileMode.Clamp);
    }
}
