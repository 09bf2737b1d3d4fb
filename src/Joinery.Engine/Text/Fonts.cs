using System.Text;

namespace Joinery.Engine;

/// <summary>The shipped fonts, and which of them draws a character.</summary>
public static class Fonts
{
    private static readonly FontFace Latin = new("Latin.ttf");
    // Devanagari's vowel signs stand above its headline and hang below its letters, so its lines need more room.
    private static readonly FontFace Devanagari = new("Devanagari.ttf", scale: 1.06f, roomAbove: 1.0f, roomBelow: 0.34f);
    private static readonly FontFace Japanese = new("Japanese.otf", scale: 0.94f);
    private static readonly FontFace Korean = new("Korean.otf", scale: 0.96f);
    private static readonly FontFace Simplified = new("SimplifiedChinese.otf", scale: 0.94f);
    private static readonly FontFace Traditional = new("TraditionalChinese.otf", scale: 0.94f);

    // The everyday Han characters are in the faces above; this one holds all the rest, as a name may need any of them.
    private static readonly FontFace RareHan = new("RareHan.otf", scale: 0.94f);

    // The same Han character has a different shape in each of these languages, so the reader's own face goes first.
    private static readonly FontFace[] DefaultOrder = [Latin, Devanagari, Simplified, Traditional, Japanese, Korean, RareHan];
    private static readonly Dictionary<string, FontFace[]> OrderByLanguage = new()
    {
        ["jp"] = [Latin, Devanagari, Japanese, Traditional, Simplified, Korean, RareHan],
        ["kr"] = [Latin, Devanagari, Korean, Traditional, Japanese, Simplified, RareHan],
        ["tw"] = [Latin, Devanagari, Traditional, Simplified, Japanese, Korean, RareHan],
    };

    private static readonly AppLocal<string?> language = new();

    /// <summary>The reader's language, as the language files name it. It chooses among the Han faces.</summary>
    public static string Language
    {
        get => language.Value ?? "en";
        set
        {
            language.Value = value;
            App.Current.NeedsRedraw = true;
        }
    }

    /// <summary>The characters of <paramref name="text"/> that no font can draw, each once. Needs no running app.</summary>
    public static string MissingFrom(string text) =>
        string.Concat(text.EnumerateRunes().Distinct().Where(rune => !IsInvisible(rune) && Find(rune, DefaultOrder) is null));

    internal static FontFace[] OrderFor(string language) => OrderByLanguage.GetValueOrDefault(language, DefaultOrder);

    /// <summary>The first face that has the character, or null.</summary>
    internal static FontFace? Find(Rune rune, FontFace[] order)
    {
        foreach (var face in order)
        {
            if (face.Has(rune.Value)) return face;
        }
        return null;
    }

    /// <summary>Line ends, joiners and variation selectors steer the layout and need no glyph.</summary>
    internal static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || rune.Value is (>= 0x200B and <= 0x200F) or 0x2060 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF;
}
