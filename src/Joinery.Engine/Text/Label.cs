using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>
/// Shows a text in its node's rectangle. Nothing is shaped until the text is drawn or measured, so setting it is cheap.
/// </summary>
public class Label : Graphic
{
    private static readonly AppLocal<Action<Label>?> overflowDrawn = new();

    private ShapedText? shaped;
    private TextLayout? fitted;
    private TextLayout? unbounded;
    private TextPicture? picture;
    private float pictureScreenScale;

    [AllowNull]
    public string Text { get; set => Set(ref field, value ?? ""); } = "";

    /// <summary>
    /// In canvas units. One line needs a box this tall, and each further line 1.2 times as much; a line of Devanagari,
    /// whose marks reach above and below, needs about a third more.
    /// </summary>
    public float FontSize { get; set => Set(ref field, value); } = 48;

    /// <summary>Above zero, a text that is too large for its box shrinks, down to this size.</summary>
    public float MinFontSize { get; set => Set(ref field, value); }

    public TextAlign Align { get; set => Set(ref field, value); } = TextAlign.Center;

    /// <summary>Breaks lines at the box's width, as well as at line feeds.</summary>
    public bool Wrap { get; set => Set(ref field, value); }

    /// <summary>Cuts off with "…" what still does not fit, as for a name that a player chose.</summary>
    public bool Ellipsis { get; set => Set(ref field, value); }

    public float LineSpacing { get; set => Set(ref field, value); } = 1;

    /// <summary>A rounded contour with a lip underneath, in proportion to the type.</summary>
    public Color? Outline { get; set => Set(ref field, value); }

    /// <summary>
    /// In canvas units, y up. The contour is drawn this far off the type each way, along x and along y as well, so that
    /// it stands wider than the type's own contour; zero draws it straight around the type. The sign of each part does
    /// not matter. Kept while there is no <see cref="Outline"/>, so that a text can switch its outline off and on.
    /// </summary>
    public Vector2 OutlineDistance { get; set => Set(ref field, value); }

    /// <summary>A second contour of the outline's colour, set off by this much, which fills in between the first and the type.</summary>
    public Vector2? SecondOutline { get; set => Set(ref field, value); }

    /// <summary>A hard shadow straight below.</summary>
    public Color? Shadow { get; set => Set(ref field, value); }

    /// <summary>The box that the text asks for at <see cref="FontSize"/>; a wrapping text keeps within its node's width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var box = new Vector2(Wrap ? Node.Size.X : float.PositiveInfinity, float.PositiveInfinity);
            var layout = LayOut(ref unbounded, new TextFormat(box, FontSize, 0, TextAlign.TopLeft, Wrap, false, LineSpacing));
            return new Vector2(layout.Width, layout.HeightWithLeading);
        }
    }

    /// <summary>The size that the text is drawn at, after shrinking.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>The text leaves its box, or a word had to be cut in two, even at the least size allowed.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>Some character is drawn as an empty box, because no shipped font has it.</summary>
    public bool HasMissingGlyphs => Layout.Text.HasMissingGlyphs;

    /// <summary>The text as it was broken into lines.</summary>
    public IEnumerable<string> Lines => Layout.Lines.Select(line => Layout.Text.Slice(line.Start, line.End));

    /// <summary>
    /// Told of every label that is drawn where it can be seen while its text does not fit its box. Tools use it to find
    /// the texts that a language makes too long.
    /// </summary>
    public static Action<Label>? OverflowDrawn
    {
        get => overflowDrawn.Value;
        set => overflowDrawn.Value = value;
    }

    internal TextLayout Layout => LayOut(ref fitted, new TextFormat(Node.Size, FontSize, MinFontSize, Align, Wrap, Ellipsis, LineSpacing));

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0) return;

        var layout = Layout;
        if (layout.Overflows && OverflowDrawn is { } told && !painter.Canvas.QuickReject(painter.Bounds)) told(this);
        var ink = new TextInk(Color.WithAlpha(1), Outline, Shadow, OutlineDistance, SecondOutline);
        var screenScale = Screen.PixelsPerUnit;
        var density = DensityFor(screenScale, painter.PixelsPerUnit);
        if (picture?.Layout != layout || picture.Ink != ink || picture.Density < density || pictureScreenScale != screenScale)
        {
            if (!layout.Overflows && painter.Canvas.QuickReject(SKRect.Inflate(painter.Bounds, FontSize, FontSize))) return;

            picture?.Dispose();
            picture = new TextPicture(layout, ink, density);
            pictureScreenScale = screenScale;
        }
        picture.Draw(painter, Alpha);
    }

    protected internal override void OnDisable()
    {
        picture?.Dispose();
        picture = null;
    }

    /// <summary>
    /// Finer than the screen, so that the text stays crisp between pixels and through a pop, and in doubling steps, so that
    /// a growing text is seldom drawn again.
    /// </summary>
    private static float DensityFor(float screenScale, float shownScale)
    {
        var density = screenScale * (screenScale < 0.8f ? 2 : 1.5f);
        while (density < shownScale) density *= 2;
        return density;
    }

    private TextLayout LayOut(ref TextLayout? cached, TextFormat format)
    {
        var language = Fonts.Language;
        if (shaped?.Text != Text || shaped.Language != language) shaped = new ShapedText(Text, language);
        if (cached?.Text != shaped || cached.Format != format) cached = new TextLayout(shaped, format);
        return cached;
    }
}
