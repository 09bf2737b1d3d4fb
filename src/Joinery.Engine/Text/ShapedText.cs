using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Joinery.Engine;

/// <summary>A glyph with the index of the first character it stands for. Distances are in ems, y down.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>A text turned into glyphs, before any size or line width is chosen.</summary>
internal sealed class ShapedText
{
    private readonly List<Glyph> glyphs;

    public ShapedText(string text, string language)
    {
        Text = text;
        Language = language;
        glyphs = new List<Glyph>(text.Length);

        // Each face covers one script, so runs of one face are also the script runs that the shaper needs.
        var order = Fonts.OrderFor(language);
        using var buffer = new Buffer();
        var face = order[0];
        int start = 0, index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var next = StaysInRun(rune, face) ? face : Fonts.Find(rune, order) ?? order[0];
            if (next != face || Rune.IsControl(rune))
            {
                AddRun(buffer, face, start, index);
                (face, start) = (next, index);
            }
            if (Rune.IsControl(rune))
            {
                order[0].Shaper.TryGetNominalGlyph(' ', out var blank);
                glyphs.Add(new Glyph(order[0], (ushort)blank, index, 0, default));
                start = index + 1;
            }
            index += rune.Utf16SequenceLength;
        }
        AddRun(buffer, face, start, index);
    }

    public string Text { get; }

    public string Language { get; }

    public int Count => glyphs.Count;

    /// <summary>Where lines may break, worked out once for every width that the text is fitted to.</summary>
    internal BreakOpportunity[]? Breaks { get; set; }

    public Glyph this[int index] => glyphs[index];

    /// <summary>Some character has no font, and shows as the first face's empty box.</summary>
    public bool HasMissingGlyphs => glyphs.Exists(glyph => glyph.Id == 0);

    /// <summary>The first character behind a glyph.</summary>
    public char CharAt(int glyph) => Text[glyphs[glyph].Cluster];

    public bool StartsCluster(int glyph) => glyph == 0 || glyphs[glyph].Cluster != glyphs[glyph - 1].Cluster;

    /// <summary>The characters behind a range of glyphs.</summary>
    public string Slice(int start, int end) => Text[CharacterOf(start)..CharacterOf(end)];

    /// <summary>The width in ems of all that comes before a character; ligatures are shared out evenly.</summary>
    public float WidthBefore(int character)
    {
        float width = 0;
        for (var i = 0; i < glyphs.Count && glyphs[i].Cluster < character;)
        {
            var cluster = glyphs[i].Cluster;
            float advance = 0;
            while (i < glyphs.Count && glyphs[i].Cluster == cluster) advance += glyphs[i++].Advance;
            width += advance * Math.Min(1, (character - cluster) / (float)(CharacterOf(i) - cluster));
        }
        return width;
    }

    private int CharacterOf(int glyph) => glyph < glyphs.Count ? glyphs[glyph].Cluster : Text.Length;

    private static bool StaysInRun(Rune rune, FontFace face) =>
        Fonts.IsInvisible(rune) || (Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark && face.Has(rune.Value));

    private void AddRun(Buffer buffer, FontFace face, int start, int end)
    {
        if (end <= start) return;

        buffer.ClearContents();
        buffer.AddUtf16(Text, start, end - start);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        face.Shaper.Shape(buffer);

        var toEm = face.Scale / FontFace.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * toEm;
            glyphs.Add(new Glyph(face, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance * toEm, offset));
        }
    }
}
