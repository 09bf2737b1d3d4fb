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

    /// <summary>Whether the copy for a screen of that many pixels per canvas unit is already decoded.</summary>
    public bool IsReadyAt(float pixelsPerUnit) => levels[LevelFor(pixelsPerUnit)] is not null;

    /// <summary>The memory that the copy for a screen of that many pixels per canvas unit takes.</summary>
    public long BytesAt(float pixelsPerUnit)
    {
        float scale = density / (1 << LevelFor(pixelsPerUnit));
        return 4L * (long)MathF.Ceiling(Size.X * scale) * (long)MathF.Ceiling(Size.Y * scale);
    }

    public override string ToString() => Name;

    internal static SKImage? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return Decode(data);
    }

    internal static SKImage? Decode(SKData data)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostForeignPixels)
            return null;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private int LevelFor(float pixelsPerUnit) => Math.Clamp(MathF.ILogB(density * Leeway / pixelsPerUnit), 0, CoarsestLevel);

    /// <summary>
    /// Shrinks the nearest finer copy, or the picture as read, straight to the wanted level; keeps the levels from
    /// <paramref name="finestKept"/> on.
    /// </summary>
    private SKImage Build(int wanted, int finestKept)
    {
        lock (levels)
        {
            int level = wanted;
            while (level > 0 && levels[level] is null)
                level--;
            if (level == wanted && levels[level] is { } ready)
                return ready;
            var source = levels[level] ?? load();

            // Only a shipped picture can be read again, so any other keeps its original.
            if (level >= finestKept || Name.Length == 0)
                levels[level] ??= source;
            if (level == wanted)
                return source;
            var image = levels[wanted] = Shrink(source, wanted - level);
            if (source != levels[level])
                source.Dispose();
            return image;
        }
    }

    /// <summary>
    /// Halves a picture so many times over in one pass: the sampler averages each square of pixels from a chain of
    /// halvings that it builds at native speed, several times faster than halving on a canvas level by level.
    /// </summary>
    private static SKImage Shrink(SKImage image, int halvings)
    {
        var (width, height) = (image.Width, image.Height);
        for (int i = 0; i < halvings; i++)
            (width, height) = ((width + 1) / 2, (height + 1) / 2);
        var alpha = image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var smaller = new SKBitmap(width, height, SKImageInfo.PlatformColorType, alpha);
        using var copy = image.IsTextureBacked ? SKBitmap.FromImage(image) : null;
        using (var pixels = copy?.PeekPixels() ?? image.PeekPixels())
        using (var target = smaller.PeekPixels())
            pixels.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        smaller.SetImmutable();
        return SKImage.FromBitmap(smaller);
    }
}
