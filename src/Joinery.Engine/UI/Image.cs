using SkiaSharp;

namespace Joinery.Engine;

public enum ImageFit
{
    /// <summary>Over the whole rectangle; a picture with a border is sliced.</summary>
    Stretch,

    /// <summary>As large as fits without distortion, centred.</summary>
    Contain,

    Tile,
}

/// <summary>Where a partly filled image begins.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>At twelve o'clock, sweeping clockwise.</summary>
    Clock,
}

/// <summary>Shows a picture in its node's rectangle, multiplied by its colour; without a picture, the plain colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Set(ref field, value); }

    public ImageFit Fit { get; set => Set(ref field, value); }

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Grey { get; set => Set(ref field, value); }

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set => Set(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillFrom FillFrom { get; set => Set(ref field, value); }

    /// <summary>Shifts a tiled picture right and up.</summary>
    public Vector2 TileOffset { get; set => Set(ref field, value); }

    /// <summary>Scales the border of a sliced picture.</summary>
    public float BorderScale { get; set => Set(ref field, value); } = 1;

    /// <summary>The node's children show only where this picture is opaque. With alpha 0 it masks without being seen.</summary>
    public bool MasksChildren { get; set => Set(ref field, value); }

    /// <summary>
    /// The picture is opaque all over, so that while it covers the whole screen at full strength, nothing behind it
    /// need be drawn: a full-page screen over the game.
    /// </summary>
    public bool HidesWhatIsBehind { get; set => Set(ref field, value); }

    protected internal override bool StaysInRect => true;

    /// <summary>Gives the node the picture's own size.</summary>
    public void UseSpriteSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0)
            return;
        bool isPartial = FillAmount < 1;
        if (isPartial)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, painter.Bounds);
        }

        DrawWith(painter, new Brush(Color, Grey, Additive));
        if (isPartial)
            painter.Canvas.Restore();
    }

    internal void DrawWith(Painter painter, Brush brush)
    {
        var area = painter.Bounds;
        if (Sprite is not { } sprite)
            painter.Fill(area, brush);
        else if (Fit == ImageFit.Tile)
            painter.DrawTiled(sprite, area, brush, TileOffset with { Y = -TileOffset.Y });
        else if (Fit == ImageFit.Contain)
            painter.Draw(sprite, area.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)), brush);
        else if (sprite.Border != default)
            painter.DrawSliced(sprite, area, brush, BorderScale);
        else
            painter.Draw(sprite, area, brush);
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillFrom == FillFrom.Clock)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        float width = area.Width * FillAmount, height = area.Height * FillAmount;
        canvas.ClipRect(FillFrom switch
        {
            FillFrom.Left => area with { Right = area.Left + width },
            FillFrom.Right => area with { Left = area.Right - width },
            FillFrom.Bottom => area with { Top = area.Bottom - height },
            _ => area with { Bottom = area.Top + height },
        });
    }
}
