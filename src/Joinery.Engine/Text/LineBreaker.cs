using System.Globalization;

namespace Joinery.Engine;

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>, without trailing spaces, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Whether a line may break before a glyph: not at all, only to split a phrase that is wider than a line, or freely.</summary>
internal enum BreakOpportunity : byte { None, WithinPhrase, Full }

/// <summary>
/// Splits shaped text into lines: at spaces and after hyphens, and between Chinese characters. A line never starts with
/// closing punctuation or a small kana, nor ends with an opening bracket.
/// </summary>
/// <remarks>
/// Japanese is written without spaces, but it reads badly when a line splits a word. A text with kana in it breaks
/// between phrases: after punctuation, before an opening bracket, and where kana that end a phrase (okurigana and
/// particles) give way to the kanji, katakana or digits that start the next. Kanji compounds, katakana words and a
/// number with its counter stay whole. Only a phrase that is wider than a whole line may break inside, and never
/// within a run of katakana.
/// </remarks>
internal static class LineBreaker
{
    private const string NeverStartsLine = "!%),.:;?]}’”…‥、。々〉》」』】〕〜・ー！％），．：；？］｝～ぁぃぅぇぉっゃゅょゎゝゞァィゥェォッャュョヮヵヶヽヾ";
    private const string NeverEndsLine = "([{‘“〈《「『【〔（［｛";

    /// <summary>The particles that are written as one kana, and end a phrase; a line starts with none of them.</summary>
    private const string Particles = "かがをにはでとのもへや";

    private enum Script { Other, Han, Hiragana, Katakana, Alphanumeric, Closing, Opening }

    /// <summary>
    /// Fills <paramref name="lines"/>. With <paramref name="splitPhrases"/>, a Japanese phrase that does not fit on a line
    /// breaks inside it; without, it counts as a cut word. Returns false if a word was wider than a line and had to be cut.
    /// </summary>
    public static bool Break(ShapedText text, float maxWidth, List<TextLine> lines, bool splitPhrases = true)
    {
        lines.Clear();
        var breaks = text.Breaks ??= Opportunities(text);
        var wordsWhole = true;
        int start = 0, lastBreak = 0, lastSplit = 0;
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

            if (i > start && breaks[i] == BreakOpportunity.Full) lastBreak = i;
            if (i > start && breaks[i] != BreakOpportunity.None) lastSplit = i;
            width += text[i].Advance;
            if (width <= maxWidth || IsSpace(character)) continue;

            var cut = lastBreak <= start && !(splitPhrases && lastSplit > start);
            var end = cut ? Cut(text, start, i) : lastBreak > start ? lastBreak : lastSplit;
            if (end <= start) continue;

            wordsWhole &= !cut;
            lines.Add(Measure(text, start, end));
            (start, width, i) = (end, 0, end - 1);
        }
        lines.Add(Measure(text, start, text.Count));
        return wordsWhole;
    }

    /// <summary>
    /// Where a line may break, before each glyph. A Japanese phrase splits only where it keeps two letters on each side,
    /// so that no line starts with a lone す。 or か？.
    /// </summary>
    private static BreakOpportunity[] Opportunities(ShapedText text)
    {
        var japanese = HasKana(text.Text);
        var breaks = new BreakOpportunity[text.Count];
        for (var i = 1; i < text.Count; i++) breaks[i] = BreakBefore(text, i, japanese);
        if (!japanese) return breaks;

        var phraseStart = 0;
        for (var i = 1; i <= text.Count; i++)
        {
            if (i < text.Count && breaks[i] != BreakOpportunity.Full && text.CharAt(i) != '\n') continue;

            for (var split = phraseStart + 1; split < i; split++)
            {
                if (breaks[split] == BreakOpportunity.WithinPhrase && (Letters(text, phraseStart, split) < 2 || Letters(text, split, i) < 2))
                    breaks[split] = BreakOpportunity.None;
            }
            phraseStart = i;
        }
        return breaks;
    }

    private static int Letters(ShapedText text, int start, int end)
    {
        var count = 0;
        for (var i = start; i < end; i++) count += text.StartsCluster(i) && char.IsLetterOrDigit(text.CharAt(i)) ? 1 : 0;
        return count;
    }

    /// <summary>Whether a text is Japanese, and so breaks between phrases rather than between any two characters.</summary>
    public static bool HasKana(string text) => text.AsSpan().IndexOfAnyInRange('\u3041', '\u30FA') >= 0;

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

    /// <summary>Where a word that is wider than a line is cut: before the glyph that overflows, or before the cluster it
    /// belongs to, and a little earlier still so that no punctuation is left to start the next line.</summary>
    private static int Cut(ShapedText text, int start, int overflowing)
    {
        var end = overflowing;
        while (end > start && !text.StartsCluster(end)) end--;
        var kept = end;
        while (kept > start + 1 && !(text.StartsCluster(kept) && MayBreakBetween(text.CharAt(kept - 1), text.CharAt(kept)))) kept--;
        return kept > start + 1 ? kept : end;
    }

    private static BreakOpportunity BreakBefore(ShapedText text, int glyph, bool japanese)
    {
        if (!text.StartsCluster(glyph)) return BreakOpportunity.None;

        char before = text.CharAt(glyph - 1), after = text.CharAt(glyph);
        if (IsSpace(after) || !MayBreakBetween(before, after)) return BreakOpportunity.None;
        Script left = ScriptOf(before), right = ScriptOf(after);
        if (IsSpace(before) && japanese && Particles.Contains(after)) return BreakOpportunity.WithinPhrase;
        if (IsSpace(before) || (before is '-' or '—' && char.IsLetter(after))) return BreakOpportunity.Full;
        if ((!IsIdeographic(before) && !IsIdeographic(after)) || (left == Script.Alphanumeric && right == Script.Alphanumeric))
            return BreakOpportunity.None;
        if (!japanese) return BreakOpportunity.Full;

        if (right == Script.Opening || (left == Script.Closing && !(right == Script.Hiragana && ClosesQuote(before))))
            return BreakOpportunity.Full;
        if (left == Script.Hiragana && right is Script.Han or Script.Katakana or Script.Alphanumeric && !JoinsKanji(text, glyph))
            return BreakOpportunity.Full;
        return left == Script.Katakana && right == Script.Katakana ? BreakOpportunity.None : BreakOpportunity.WithinPhrase;
    }

    private static bool MayBreakBetween(char before, char after) => !NeverStartsLine.Contains(after) && !NeverEndsLine.Contains(before);

    private static Script ScriptOf(char character) => character switch
    {
        _ when NeverEndsLine.Contains(character) => Script.Opening,
        _ when NeverStartsLine.Contains(character) && !char.IsLetter(character) => Script.Closing,
        (>= '\u3041' and <= '\u309F') => Script.Hiragana,
        (>= '\u30A0' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9F') => Script.Katakana,
        (>= '\u3005' and <= '\u3007') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uD800' and <= '\uDBFF') => Script.Han,
        _ when char.IsLetterOrDigit(character) => Script.Alphanumeric,
        _ => Script.Other,
    };

    /// <summary>
    /// A single kana between two kanji that is no particle is okurigana inside a compound verb or noun, as in 読み込む,
    /// 入れ替える or 受け取り済み.
    /// </summary>
    private static bool JoinsKanji(ShapedText text, int glyph) =>
        glyph >= 2 && ScriptOf(text.CharAt(glyph)) == Script.Han && ScriptOf(text.CharAt(glyph - 2)) == Script.Han &&
        !Particles.Contains(text.CharAt(glyph - 1));

    /// <summary>A particle after a closing bracket belongs to what the brackets hold, as in 「ＯＫ」を.</summary>
    private static bool ClosesQuote(char character) =>
        char.GetUnicodeCategory(character) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;

    private static bool IsSpace(char character) => character is ' ' or '\u200B' or '\u3000';

    // Hangul is left out: Korean is written with spaces and reads better when its words stay whole.
    private static bool IsIdeographic(char character) =>
        character is (>= '\u3000' and <= '\u312F') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF01' and <= '\uFF9F');
}
