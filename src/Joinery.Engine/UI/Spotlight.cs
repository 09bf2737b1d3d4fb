using SkiaSharp;

namespace Joinery.Engine;

/// <summary>Covers its node with its colour, except for a soft-edged round hole. The pointer passes through the hole.</summary>
public sealed class Spotlight : Graphic, IHitShape
{
    private const int HolePixels = 256;

    /// <summary>The clear part of the hole's picture; the rest fades to the cover.</summary>
    private const float ClearShare = 0.88f;

    private static readonly Lazy<Sprite> hole = new(PaintHole);

    /// <summary>In the node's own space.</summary>
    public Vector2 Centre { get; set => Set(ref field, value); }

    public float Radius { get; set => Set(ref field, value); }

    public bool Contains(Vector2 localPoint) => Vector2.Distance(localPoint, Centre) > Radius;

    protected internal override void Draw(Painter painter)
    {
        float reach = Radius / ClearShare;
        var square = new SKRect(Centre.X - reach, -Centre.Y - reach, Centre.X + reach, -Centre.Y + reach);
        painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Bounds);
        if (reach > 0)
            painter.Draw(hole.Value, square, new Brush(Color));
        painter.Canvas.ClipRect(square, SKClipOperation.Difference);
        painter.Fill(painter.Bounds, new Brush(Color));
        painter.Canvas.Restore();
    }

    private static Sprite PaintHole()
    {
        const float Middle = HolePixels / 2f;
        using var surface = SKSurface.Create(new SKImageInfo(HolePixels, HolePixels));
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(Middle, Middle), Middle, [SKColors.White.WithAlpha(0), SKColors.White], [ClearShare, 0.98f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        surface.Canvas.DrawPaint(paint);
        return Sprite.FromImage(surface.Snapshot());
    }
}
