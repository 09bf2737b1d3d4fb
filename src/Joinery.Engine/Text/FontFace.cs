using HarfBuzzSharp;
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>One shipped font file, opened on first use and then shared by every thread.</summary>
/// <param name="name">The file's name in the fonts folder.</param>
/// <param name="scale">Evens out faces that are drawn small or large on their em.</param>
internal sealed class FontFace(string name, float scale = 1)
{
    /// <summary>Shaping happens once at this size; the result scales to any other.</summary>
    public const int UnitsPerEm = 1000;

    private readonly Lazy<Font> shaper = new(() => OpenShaper(PathOf(name)));
    private readonly Lazy<SKTypeface> typeface = new(() => SKTypeface.FromFile(PathOf(name)));

    public float Scale => scale;

    public Font Shaper => shaper.Value;

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    public SKFont CreateFont(float size) => new(typeface.Value, size * scale)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        BaselineSnap = false,
    };

    private static string PathOf(string name) => Path.Combine(Assets.Root, "Fonts", name);

    private static Font OpenShaper(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("A font is missing.", path);

        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        var font = new Font(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
        return font;
    }
}
