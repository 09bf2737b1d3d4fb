namespace Joinery.Engine;

/// <summary>Everything but the text itself that decides where glyphs go.</summary>
internal readonly record struct TextFormat(
    Vector2 Box, float FontSize, float MinFontSize, TextAlign Align, bool Wrap, bool Ellipsis, float LineSpacing);

/// <summary>A shaped text fitted to a box. Positions are in canvas units from the box's top left corner, y down.</summary>
internal sealed class TextLayout
{
    /// <summary>From one baseline to the next, in ems.</summary>
    private const float LinePitch = 1.2f;

    /// <summary>Keeps a box that was sized from the text itself from failing on rounding.</summary>
    private const float Tolerance = 0.05f;

    /// <summary>How far a Japanese text shrinks to keep its phrases whole before it breaks one.</summary>
    private const float ShareForWholePhrases = 0.8f;

    private readonly List<TextLine> lines = [];
    private ShapedText? ellipsis;

    public TextLayout(ShapedText text, TextFormat format)
    {
        Text = text;
        Format = format;
        Overflows = !FitsWithWholePhrases() && !TryFit(format.FontSize) && !TryShrink(format.MinFontSize);
        if (Overflows && format.Ellipsis)
        {
            Truncate();
            Overflows = Height > format.Box.Y + Tolerance;
        }
    }

    public ShapedText Text { get; }

    public TextFormat Format { get; }

    public float FontSize { get; private set; }

    public bool Overflows { get; }

    public IReadOnlyList<TextLine> Lines => lines;

    public float Width
    {
        get
        {
            float widest = 0;
            foreach (var line in lines) widest = Math.Max(widest, line.Width);
            return widest * FontSize;
        }
    }

    public float Height => BaselineOf(lines.Count - 1) + (RoomOf(lines.Count - 1).Below * FontSize);

    /// <summary>The height with half a line's gap above and below, as a row of a list wants it.</summary>
    public float HeightWithLeading => Height + ((LinePitch - 1) * FontSize);

    /// <summary>Where a line's baseline begins.</summary>
    public Vector2 OriginOf(int line)
    {
        var share = new Vector2((int)Format.Align % 3, (int)Format.Align / 3) / 2;
        var slack = Format.Box - new Vector2(lines[line].Width * FontSize, Height);
        return (slack * share) + new Vector2(0, BaselineOf(line));
    }

    /// <summary>
    /// From the top of the text to a line's baseline. Lines stand <see cref="LinePitch"/> apart, or further where a
    /// script's marks above and below the line would otherwise meet those of the next.
    /// </summary>
    private float BaselineOf(int line)
    {
        var baseline = RoomOf(0).Above;
        for (var i = 1; i <= line; i++)
            baseline += Format.LineSpacing * Math.Max(LinePitch, RoomOf(i - 1).Below + RoomOf(i).Above);
        return baseline * FontSize;
    }

    /// <summary>How far the glyphs of a line reach above and below its baseline, in ems.</summary>
    private (float Above, float Below) RoomOf(int line)
    {
        (float Above, float Below) room = (FontFace.Above, FontFace.Below);
        if (line < 0 || line >= lines.Count) return room;

        for (var i = lines[line].Start; i < lines[line].End; i++)
            room = (Math.Max(room.Above, Text[i].Face.RoomAbove), Math.Max(room.Below, Text[i].Face.RoomBelow));
        return room;
    }

    public IEnumerable<(Glyph Glyph, Vector2 Position)> PlaceGlyphs()
    {
        var pen = Vector2.Zero;
        for (var line = 0; line < lines.Count; line++)
        {
            pen = OriginOf(line);
            for (var i = lines[line].Start; i < lines[line].End; i++)
            {
                yield return (Text[i], pen + (Text[i].Offset * FontSize));
                pen.X += Text[i].Advance * FontSize;
            }
        }
        if (ellipsis is not null) yield return (ellipsis[0], pen);
    }

    /// <summary>A Japanese text first tries to fit without breaking inside a phrase, shrinking a little if it must.</summary>
    private bool FitsWithWholePhrases()
    {
        if (!Format.Wrap || !LineBreaker.HasKana(Text.Text)) return false;

        var least = Format.MinFontSize > 0 ? Math.Max(Format.MinFontSize, Format.FontSize * ShareForWholePhrases) : 0;
        return TryFit(Format.FontSize, splitPhrases: false) || TryShrink(least, splitPhrases: false);
    }

    private bool TryFit(float fontSize, bool splitPhrases = true)
    {
        FontSize = fontSize;
        var room = Format.Box + new Vector2(Tolerance);
        var wordsWhole = LineBreaker.Break(Text, Format.Wrap ? room.X / fontSize : float.PositiveInfinity, lines, splitPhrases);
        return Text.Count == 0 || (wordsWhole && Width <= room.X && Height <= room.Y);
    }

    /// <summary>Settles on the largest whole size that fits, or on the least allowed if none does.</summary>
    private bool TryShrink(float least, bool splitPhrases = true)
    {
        if (least <= 0 || least >= Format.FontSize || !TryFit(least, splitPhrases)) return false;

        int fits = (int)least, tooLarge = (int)MathF.Ceiling(Format.FontSize);
        while (tooLarge - fits > 1)
        {
            var middle = (fits + tooLarge) / 2;
            if (TryFit(middle, splitPhrases)) fits = middle;
            else tooLarge = middle;
        }
        return TryFit(Math.Max(fits, least), splitPhrases);
    }

    private void Truncate()
    {
        var count = lines.Count;
        while (lines.Count > 1 && Height > Format.Box.Y + Tolerance) lines.RemoveAt(lines.Count - 1);
        if (lines.Count == count && Width <= Format.Box.X + Tolerance) return;

        ellipsis = new ShapedText("…", Text.Language);
        var room = Format.Box.X / FontSize;
        for (var i = 0; i < lines.Count; i++)
        {
            var mark = i == lines.Count - 1 ? ellipsis[0].Advance : 0;
            var line = LineBreaker.Shorten(Text, lines[i], room - mark);
            lines[i] = line with { Width = line.Width + mark };
        }
    }
}
