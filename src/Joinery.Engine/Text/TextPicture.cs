/*
 * Paints a laid-out text into a bitmap and from then on only draws that bitmap. The constructor
 * gathers the glyphs into a blob, measures their ink, widens it for stroke, outlines and drop, and
 * paints the layers. TextInk gives the offsets of the contour, which decide both the margin and
 * the painting, so the two must change together. The image stays null when there is nothing to
 * paint, and Draw and Dispose allow for that.
 */
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>The colours of a text, and how far its outlines stand off it.</summary>
internal readonly record struct TextInk(
    Color Fill, Color? Outline, Color? Shadow, Vector2 OutlineDistance = default, Vector2? SecondOutline = null)
{
    /// <summary>Where the contour is drawn, in canvas units, y down: each outline four times, at its distance each way.</summary>
    public IEnumerable<Vector2> OutlinePlaces()
    {
        Vector2[] distances = SecondOutline is { } second ? [OutlineDistance, second] : [OutlineDistance];
        // Mirrored places coincide where a distance is zero along an axis, and Distinct drops the
        // repeats: (0, 0) leaves one place, (2, 0) two and (2, 1) four.
        return distances
            .Select(Vector2.Abs)
            .SelectMany(d => new[] { d, new Vector2(-d.X, d.Y), new Vector2(d.X, -d.Y), -d })
            .Distinct();
    }

    /// <summary>How much further than the type's own contour the outlines reach, along x and along y.</summary>
    public Vector2 OutlineReach() =>
        Outline is null ? Vector2.Zero : Vector2.Max(Vector2.Abs(OutlineDistance), Vector2.Abs(SecondOutline ?? Vector2.Zero));
}

/// <summary>
/// A laid-out text drawn once into a picture. Shadow, outline and fill then fade as one, and a text that moves or grows
/// costs no more than any other sprite.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    // In ems.
    private const float OutlineWidth = 0.17f;
    private const float Drop = 0.06f;

    private const float LargestSide = 4096;
    /// <summary>
    /// Linear filtering blends just four neighbouring pixels, so a picture reduced further than
    /// this takes mipmaps to keep from skipping some.
    /// </summary>
    private const float MipmapsBeyond = 2.6f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKImage? image;
    private readonly SKRect area;

    /// <param name="density">Pixels of the picture per canvas unit.</param>
    public TextPicture(TextLayout layout, TextInk ink, float density)
    {
        (Layout, Ink, Density) = (layout, ink, density);
        using var glyphs = BuildGlyphs(layout, out var inked);
        if (glyphs is null || inked.IsEmpty) return;

        var em = layout.FontSize;
        var reach = ink.OutlineReach();
        // Half of a stroke lies outside the contour it follows, so at size 100 this adds 8.5 units
        // on each side besides the outlines' reach.
        inked.Inflate((em * OutlineWidth / 2) + reach.X, (em * OutlineWidth / 2) + reach.Y);
        // The lowest layer is the shadow of an outlined text, dropped by twice Drop; y points
        // down, so the room goes below.
        inked.Bottom += 2 * em * Drop;
        // A text 5000 units wide asked for at density 2 is painted at 0.8192, while the Density
        // property keeps the 2.
        density = Math.Min(density, LargestSide / Math.Max(inked.Width, inked.Height));
        // Rounding outwards keeps ink at the edge from being cut, and the two clear pixels around
        // it let linear filtering fade out.
        var pixels = SKRectI.Inflate(SKRectI.Ceiling(SKMatrix.CreateScale(density, density).MapRect(inked), outwards: true), 2, 2);
        // Taken back from the whole pixels, not from the ink, so that the image is not stretched
        // when drawn.
        area = SKMatrix.CreateScale(1 / density, 1 / density).MapRect(pixels);

        using var bitmap = new SKBitmap(pixels.Width, pixels.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.Scale(density);
            Paint(canvas, glyphs, ink, em);
        }
        bitmap.SetImmutable();
        image = SKImage.FromBitmap(bitmap);
    }

    public TextLayout Layout { get; }

    public TextInk Ink { get; }

    public float Density { get; }

    public void Draw(Painter painter, float alpha)
    {
        if (image is null) return;

        var target = area;
        target.Offset(painter.Bounds.Location);
        var sampling = Density > painter.PixelsPerUnit * MipmapsBeyond ? Reduced : Smooth;
        painter.Canvas.DrawImage(image, target, sampling, painter.PaintFor(new Brush(Color.White.WithAlpha(alpha))));
    }

    public void Dispose() => image?.Dispose();

    private static SKTextBlob? BuildGlyphs(TextLayout layout, out SKRect inked)
    {
        inked = SKRect.Empty;
        using var builder = new SKTextBlobBuilder();
        foreach (var run in layout.PlaceGlyphs().GroupBy(placed => placed.Glyph.Face))
        {
            using var font = run.Key.CreateFont(layout.FontSize);
            var ids = run.Select(placed => placed.Glyph.Id).ToArray();
            var places = run.Select(placed => new SKPoint(placed.Position.X, placed.Position.Y)).ToArray();
            builder.AddPositionedRun(ids, font, places);

            font.GetGlyphWidths(ids, out var bounds);
            for (var i = 0; i < ids.Length; i++)
            {
                bounds[i].Offset(places[i]);
                // The first bounds replace the empty rectangle, as a union with it would stretch
                // the area to the origin.
                inked = inked.IsEmpty ? bounds[i] : SKRect.Union(inked, bounds[i]);
            }
        }
        return builder.Build();
    }

    private static void Paint(SKCanvas canvas, SKTextBlob glyphs, TextInk ink, float em)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = em * OutlineWidth, StrokeJoin = SKStrokeJoin.Round };
        var outlined = ink.Outline is not null;
        // The outline has a copy lowered by Drop, so a shadow behind it needs twice that to show.
        if (ink.Shadow is { } shadow) Layer(shadow, outlined, Vector2.Zero, outlined ? 2 * Drop : Drop);
        if (ink.Outline is { } outline)
        {
            var places = ink.OutlinePlaces().ToList();
            foreach (var place in places) Layer(outline, stroked: true, place, Drop);
            foreach (var place in places) Layer(outline, stroked: true, place, 0);
        }
        // Painted last, it covers the inner half of the strokes.
        Layer(ink.Fill, stroked: false, Vector2.Zero, 0);

        void Layer(Color color, bool stroked, Vector2 place, float drop)
        {
            paint.Color = color.ToSkia();
            paint.Style = stroked ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            canvas.DrawText(glyphs, place.X, place.Y + (drop * em), paint);
        }
    }
}
