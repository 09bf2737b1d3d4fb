using HarfBuzzSharp;
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>One shipped font file, opened on first use and then shared by every thread.</summary>
/// <param name="name">The file's name in the fonts folder.</param>
/// <param name="scale">Evens out faces that are drawn small or large on their em.</param>
/// <param name="roomAbove">In ems, how far above the baseline the face's marks reach, where they stand above <see cref="Above"/>.</param>
/// <param name="roomBelow">In ems, how far below the baseline its marks reach, where they hang below <see cref="Below"/>.</param>
internal sealed class FontFace(string name, float scale = 1, float roomAbove = FontFace.Above, float roomBelow = FontFace.Below)
{
    /// <summary>Shaping happens once at this size; the result scales to any other.</summary>
    public const int UnitsPerEm = 1000;

    /// <summary>
    /// In ems, the room that a line of text has above its baseline and below it. Together they make the one em that a
    /// line is tall, placed so that capitals and digits sit in its middle.
    /// </summary>
    public const float Above = 0.853f, Below = 1 - Above;

    public float RoomAbove => roomAbove;

    public float RoomBelow => roomBelow;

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
