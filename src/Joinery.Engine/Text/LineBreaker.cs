namespace Joinery.Engine;

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>, without trailing spaces, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Splits shaped text into lines: at spaces and hyphens, and between Han and kana characters.</summary>
internal static class LineBreaker
{
    private const string NeverStartsLine = "!%),.:;?]}’”…‥、。々〉》」』】〕〜・ー！％），．：；？］｝～ぁぃぅぇぉっゃゅょゎゝゞァィゥェォッャュョヮヵヶヽヾ";
    private const string NeverEndsLine = "([{‘“〈《「『【〔（［｛";

    /// <summary>Fills <paramref name="lines"/>. Returns false if a word was wider than a line and had to be cut.</summary>
    public static bool Break(ShapedText text, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        int start = 0, lastBreak = 0;
        float width = 0;
        for (var i = 0; i < text.Count; i++)
        {
            var character = text.CharAt(i);
            if (character == '\n')
            {
                lines.Add(Measure(text, start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && CanBreakBefore(text, i)) lastBreak = i;
            width += text[i].Advance;
            if (width <= maxWidth || IsSpace(character)) continue;

            var end = lastBreak;
            if (end <= start)
            {
                wordsWhole = false;
                end = i;
                while (!text.StartsCluster(end)) end--;
                if (end <= start) continue;
            }
            lines.Add(Measure(text, start, end));
            (start, width, i) = (end, 0, end - 1);
        }
        lines.Add(Measure(text, start, text.Count));
        return wordsWhole;
    }

    /// <summary>Drops whole clusters from the end of a line until it is no wider than <paramref name="maxWidth"/>.</summary>
    public static TextLine Shorten(ShapedText text, TextLine line, float maxWidth)
    {
        var end = line.Start;
        float width = 0;
        while (end < line.End && (width += text[end].Advance) <= maxWidth) end++;
        while (end > line.Start && end < line.End && !text.StartsCluster(end)) end--;
        return Measure(text, line.Start, end);
    }

    private static TextLine Measure(ShapedText text, int start, int end)
    {
        while (end > start && IsSpace(text.CharAt(end - 1))) end--;
        float width = 0;
        for (var i = start; i < end; i++) width += text[i].Advance;
        return new TextLine(start, end, width);
    }

    private static bool CanBreakBefore(ShapedText text, int glyph)
    {
        if (!text.StartsCluster(glyph)) return false;

        char before = text.CharAt(glyph - 1), after = text.CharAt(glyph);
        if (IsSpace(after) || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before)) return false;
        return IsSpace(before) || (before is '-' or '—' && char.IsLetter(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsSpace(char character) => character is ' ' or '\u200B' or '\u3000';

    // Hangul is left out: Korean is written with spaces and reads better when its words stay whole.
    private static bool IsIdeographic(char character) =>
        character is (>= '\u3000' and <= '\u312F') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF01' and <= '\uFF9F');
}
