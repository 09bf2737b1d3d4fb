/*
 * Draws pictures into a grid of equal cells, each with its label beneath, and saves the grid as a
 * PNG. Write sizes the surface from the number of pictures, draws everything into one layer and
 * encodes the result. DrawPicture and DrawLabel both work from the centre line of a cell.
 */
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>Lays picture files out in a labelled grid, to be judged side by side.</summary>
public sealed record ContactSheet
{
    private const int Gap = 12;
    private const int LabelHeight = 16;
    private const int LabelSize = 12;
    private const int NarrowestColumn = 84;

    private static readonly SKTypeface Typeface =
        SKTypeface.FromFile(Repository.PathOf("assets", "Fonts", "Latin.ttf")) ?? SKTypeface.Default;

    private static readonly SKColor Backdrop = new(0x55, 0x33, 0x1B);
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    /// <summary>
    /// Four rows of five numbers: the weights of red, green, blue and alpha, then an offset. The
    /// three colour rows are equal, which gives grey, and the last keeps alpha.
    /// </summary>
    private static readonly float[] Luminance =
        [.21f, .72f, .07f, 0, 0, .21f, .72f, .07f, 0, 0, .21f, .72f, .07f, 0, 0, 0, 0, 0, 1, 0];

    /// <summary>The side, in pixels, of the square that each picture is shrunk to fit.</summary>
    public int PictureSize { get; init; } = 140;

    public int Columns { get; init; } = 12;

    public bool Grey { get; init; }

    /// <summary>Writes the sheet as a PNG file, creating its folder if need be.</summary>
    public void Write(IReadOnlyList<(string Label, string Path)> pictures, string path)
    {
        // At the defaults a cell is 140 + 12 = 152 wide and 140 + 16 + 12 = 168 high. Pictures of
        // 47 still get cells 84 + 12 = 96 wide, which leaves room for labels.
        var cell = new SKSizeI(Math.Max(PictureSize, NarrowestColumn) + Gap, PictureSize + LabelHeight + Gap);
        var columns = Math.Clamp(pictures.Count, 1, Columns);
        // Rounds up: 13 pictures in 12 columns give 24 / 12 = 2 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width, rows * cell.Height + Gap));
        using var grey = Grey ? SKColorFilter.CreateColorMatrix(Luminance) : null;
        using var tone = new SKPaint { ColorFilter = grey };
        var canvas = surface.Canvas;
        // The filter acts on the whole layer when Restore merges it, so backdrop, pictures and
        // labels turn grey together.
        canvas.SaveLayer(tone);
        canvas.DrawColor(Backdrop);
        for (var i = 0; i < pictures.Count; i++)
        {
            var top = new SKPoint((i % columns + 0.5f) * cell.Width, Gap + i / columns * cell.Height);
            DrawPicture(canvas, pictures[i].Path, top);
            DrawLabel(canvas, pictures[i].Label, top + new SKPoint(0, PictureSize + LabelHeight), cell.Width - 4);
        }

        canvas.Restore();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private void DrawPicture(SKCanvas canvas, string path, SKPoint top)
    {
        using var image = SKImage.FromEncodedData(path) ?? throw new InvalidDataException($"{path} is not a picture.");
        var scale = Math.Min(1f, (float)PictureSize / Math.Max(image.Width, image.Height));
        var (width, height) = (image.Width * scale, image.Height * scale);
        canvas.DrawImage(image, SKRect.Create(top.X - width / 2, top.Y + (PictureSize - height) / 2, width, height), Sampling);
    }

    private static void DrawLabel(SKCanvas canvas, string label, SKPoint baseline, float room)
    {
        using var font = new SKFont(Typeface, LabelSize);
        using var paint = new SKPaint { Color = SKColors.Wheat, IsAntialias = true };
        // Squeezes a long label into its room; the inner Max keeps an empty label from dividing by
        // zero.
        font.ScaleX = Math.Min(1, room / Math.Max(1, font.MeasureText(label)));
        canvas.DrawText(label, baseline, SKTextAlign.Center, font, paint);
    }
}
