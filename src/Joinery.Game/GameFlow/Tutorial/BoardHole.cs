using SkiaSharp;

namespace Joinery.Game;

/// <summary>Shades its node, except for a rounded hole of a given size in its middle. It never takes the pointer.</summary>
public sealed class BoardHole : Graphic
{
    private const float CornerRadius = 40;

    /// <summary>The clear middle, in the node's own units.</summary>
    public Vector2 HoleSize { get; set => Set(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var hole = new SKRect(-HoleSize.X / 2, -HoleSize.Y / 2, HoleSize.X / 2, HoleSize.Y / 2);
        painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Bounds);
        painter.Canvas.ClipRoundRect(new SKRoundRect(hole, CornerRadius), SKClipOperation.Difference, antialias: true);
        painter.Fill(painter.Bounds, new Brush(Color));
        painter.Canvas.Restore();
    }
}
