using SkiaSharp;

namespace Joinery.Engine;

/// <summary>The unstretched edges of a sliced picture, in canvas units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A picture with a size in canvas units. It is decoded when first drawn, and kept only as finely as the screen shows it.
/// Sprites never change, so all apps share them.
/// </summary>
public sealed class Sprite
{
    private const int CoarsestLevel = 4;
    private const int MostForeignPixels = 4096 * 4096;

    /// <summary>A copy may be enlarged by this much before the next finer one is taken.</summary>
    private const float Leeway = 1.12f;

    private readonly Func<SKImage> load;
    private readonly float density;

    /// <summary>Each level is half as fine as the one before it.</summary>
    private readonly SKImage?[] levels = new SKImage?[CoarsestLevel + 1];

    internal Sprite(string name, Vector2 size, Border border, float density, Func<SKImage> load) =>
        (Name, Size, Border, this.density, this.load) = (name, size, border, density, load);

    public string Name { get; }

    public Vector2 Size { get; }

    public Border Border { get; }

    /// <summary>A shipped picture, as "Folder/name". Asking for one that does not exist is reported, and gives a blank.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        App.Current.Report(new FileNotFoundException($"There is no picture \"{name}\"."));
        return FromPixels(1, 1, [0, 0, 0, 0]);
    }

    public static Sprite? Find(string name) => SpriteLibrary.Find(name);

    /// <summary>From straight RGBA bytes, top row first.</summary>
    public static Sprite FromPixels(int width, int height, ReadOnlySpan<byte> rgba, float pixelsPerUnit = 1) =>
        FromImage(SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba), pixelsPerUnit);

    /// <summary>From the bytes of a PNG, JPEG or WebP file; none if they are not a picture, or one of absurd size.</summary>
    public static Sprite? FromEncoded(ReadOnlySpan<byte> bytes, float pixelsPerUnit = 1) =>
        Decode(bytes) is { } image ? FromImage(image, pixelsPerUnit) : null;

    public static Sprite FromImage(SKImage image, float pixelsPerUnit = 1) =>
        new("", new Vector2(image.Width, image.Height) / pixelsPerUnit, default, pixelsPerUnit, () => image);

    /// <summary>The coarsest copy that is still sharp at so many screen pixels per unit of <see cref="Size"/>.</summary>
    public SKImage ImageAt(float pixelsPerUnit)
    {
        int level = LevelFor(pixelsPerUnit);
        return levels[level] ?? Build(level, Math.Min(level, LevelFor(Screen.PixelsPerUnit)));
    }

    /// <summary>Decodes ahead of the first draw, on any thread, for a screen of that many pixels per canvas unit.</summary>
    public void Prepare(float pixelsPerUnit) => Build(LevelFor(pixelsPerUnit), LevelFor(pixelsPerUnit));

    public override string ToString() => Name;

    internal static SKImage? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostForeignPixels)
            return null;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private int LevelFor(float pixelsPerUnit) => Math.Clamp(MathF.ILogB(density * Leeway / pixelsPerUnit), 0, CoarsestLevel);

    /// <summary>Halves its way down from the nearest finer copy, keeping the levels from <paramref name="finestKept"/> on.</summary>
    private SKImage Build(int wanted, int finestKept)
    {
        lock (levels)
        {
            int level = wanted;
            while (level > 0 && levels[level] is null)
                level--;
            var image = levels[level] ?? load();
            for (; ; level++)
            {
                // Only a shipped picture can be read again, so any other keeps its original.
                if (level >= finestKept || Name.Length == 0)
                    levels[level] ??= image;
                if (level == wanted)
                    return levels[level]!;
                var half = Halve(image);
                if (image != levels[level])
                    image.Dispose();
                image = half;
            }
        }
    }

    private static SKImage Halve(SKImage image)
    {
        var alpha = image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var half = new SKBitmap((image.Width + 1) / 2, (image.Height + 1) / 2, SKImageInfo.PlatformColorType, alpha);
        using (var canvas = new SKCanvas(half))
        using (var replace = new SKPaint { BlendMode = SKBlendMode.Src })
            canvas.DrawImage(image, SKRect.Create(half.Width, half.Height), new SKSamplingOptions(SKFilterMode.Linear), replace);
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }
}
