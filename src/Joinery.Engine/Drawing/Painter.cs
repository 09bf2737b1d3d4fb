using SkiaSharp;

namespace Joinery.Engine;

/// <summary>How a picture is laid on: multiplied by a colour, drained of its own by <paramref name="Grey"/> (0 to 1), perhaps as light.</summary>
public readonly record struct Brush(Color Tint, float Grey = 0, bool Additive = false);

/// <summary>What a <see cref="Graphic"/> draws with. The canvas is set to the node's own space, but with y down, as Skia has it.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 1024;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Dictionary<uint, SKColorFilter> filters = [];
    private SKColorFilter? filterInUse;
    private bool isAdditive;
    private Matrix3x2 toPixels;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The node's rectangle on <see cref="Canvas"/>.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The alpha inherited from the nodes. The drawing calls here apply it; code that uses the canvas itself must.</summary>
    public float Alpha { get; private set; }

    /// <summary>Screen pixels per unit of the node's space.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The transform that <see cref="Canvas"/> was given for this node. A graphic may leave any other behind.</summary>
    public SKMatrix Matrix { get; private set; }

    /// <summary>The shared paint, set up for a picture. Valid until the next call; do not change it.</summary>
    public SKPaint PaintFor(Brush brush)
    {
        var tint = brush.Tint;
        Prepare(new SKColor(255, 255, 255, Color.ToByte(tint.A * Alpha)), FilterFor(tint, brush.Grey), brush.Additive);
        return paint;
    }

    public void Fill(SKRect area, Brush brush)
    {
        Prepare(brush.Tint.WithAlpha(brush.Tint.A * Alpha).ToSkia(), null, brush.Additive);
        Canvas.DrawRect(area, paint);
    }

    public void Draw(Sprite sprite, SKRect area, Brush brush)
    {
        float stretch = Math.Max(Math.Abs(area.Width) / sprite.Size.X, Math.Abs(area.Height) / sprite.Size.Y);
        Canvas.DrawImage(sprite.ImageAt(PixelsPerUnit * stretch), area, Smooth, PaintFor(brush));
    }

    /// <summary>Stretches the middle only. Where the area is too small for the border, the whole border shrinks evenly.</summary>
    public void DrawSliced(Sprite sprite, SKRect area, Brush brush, float borderScale = 1)
    {
        var (left, top, right, bottom) = sprite.Border;
        float unit = Math.Min(borderScale, Math.Min(area.Width / (left + right), area.Height / (top + bottom)));
        if (!(unit > 0))
            return;
        var image = sprite.ImageAt(PixelsPerUnit * unit);
        float x = image.Width / sprite.Size.X, y = image.Height / sprite.Size.Y;
        var middle = new SKRectI((int)(left * x), (int)(top * y), image.Width - (int)(right * x), image.Height - (int)(bottom * y));
        var target = new SKRect(area.Left * x / unit, area.Top * y / unit, area.Right * x / unit, area.Bottom * y / unit);
        Canvas.Scale(unit / x, unit / y);
        Canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, PaintFor(brush));
        Canvas.Scale(x / unit, y / unit);
    }

    /// <summary>Repeats the picture at its own size from the top left corner, shifted by <paramref name="offset"/>.</summary>
    public void DrawTiled(Sprite sprite, SKRect area, Brush brush, Vector2 offset = default)
    {
        var tile = sprite.Size;
        Canvas.Save();
        Canvas.ClipRect(area);
        for (float y = area.Top + Back(offset.Y, tile.Y); y < area.Bottom; y += tile.Y)
        {
            for (float x = area.Left + Back(offset.X, tile.X); x < area.Right; x += tile.X)
                Draw(sprite, SKRect.Create(x, y, tile.X, tile.Y), brush);
        }

        Canvas.Restore();

        static float Back(float shift, float period) => shift - MathF.Ceiling(shift / period) * period;
    }

    public void Dispose()
    {
        paint.Dispose();
        ForgetFilters();
    }

    internal void Begin(SKCanvas canvas, Matrix3x2 canvasToPixels) => (Canvas, toPixels) = (canvas, canvasToPixels);

    internal void Place(in Matrix3x2 toCanvas, Rect rect, float alpha)
    {
        var m = toCanvas * toPixels;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        Canvas.SetMatrix(in matrix);
        Matrix = matrix;
        Bounds = SKRect.Create(rect.X, -rect.Max.Y, rect.Width, rect.Height);
        Alpha = alpha;
        PixelsPerUnit = MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
    }

    private void Prepare(SKColor color, SKColorFilter? filter, bool additive)
    {
        paint.Color = color;
        if (filter != filterInUse)
            paint.ColorFilter = filterInUse = filter;
        if (additive != isAdditive)
            paint.BlendMode = (isAdditive = additive) ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    private SKColorFilter? FilterFor(Color tint, float grey)
    {
        if (tint is { R: >= 1, G: >= 1, B: >= 1 } && grey <= 0)
            return null;
        var rounded = tint.WithAlpha(grey).ToSkia();
        if (filters.TryGetValue((uint)rounded, out var filter))
            return filter;
        if (filters.Count >= MostFilters)
            ForgetFilters();
        return filters[(uint)rounded] = CreateFilter(rounded);
    }

    private static SKColorFilter CreateFilter(SKColorF tintAndGrey)
    {
        float grey = tintAndGrey.Alpha, r = tintAndGrey.Red, g = tintAndGrey.Green, b = tintAndGrey.Blue;
        float lr = 0.299f * grey, lg = 0.587f * grey, lb = 0.114f * grey, own = 1 - grey;
        return SKColorFilter.CreateColorMatrix(
        [
            r * (lr + own), r * lg, r * lb, 0, 0,
            g * lr, g * (lg + own), g * lb, 0, 0,
            b * lr, b * lg, b * (lb + own), 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
