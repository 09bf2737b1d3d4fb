/*
 * Holds the tints of the effect layers, maps the two colour enums onto shared hues, and builds the
 * names of the paint splashes. EffectCacheAsset lists PaintEffects.Keys among its names and
 * EffectTemplates registers a template under KeyOf of the same colour, so a splash is found
 * because both sides use one function.
 */
namespace Joinery.Game;

/// <summary>The colours that the board's effects are tinted with.</summary>
public static class EffectColours
{
    public static readonly Color Ice = Color.Hex(0xBFEFFF);
    public static readonly Color DeepIce = Color.Hex(0x6CC6F7);
    public static readonly Color Leaf = Color.Hex(0x6DBE3A);
    public static readonly Color DarkLeaf = Color.Hex(0x3E8A22);
    public static readonly Color Paper = Color.Hex(0xF3E3C3);
    public static readonly Color Card = Color.Hex(0xC9965A);
    public static readonly Color Stone = Color.Hex(0xB8B0A6);
    public static readonly Color Fire = Color.Hex(0xFFB13C);
    public static readonly Color Ember = Color.Hex(0xFF6A2A);
    public static readonly Color Smoke = Color.Hex(0x5B4A40);
    public static readonly Color Dust = Color.Hex(0xD9B98A);
    public static readonly Color Spark = Color.Hex(0xFFF2B0);
    public static readonly Color Magnet = Color.Hex(0x9FD8FF);

    /// <summary>The colour of a block colour, as a crayon draws it.</summary>
    public static Color Of(BlockColor color) => color switch
    {
        BlockColor.Red => Color.Hex(0xF2493B),
        BlockColor.Blue => Color.Hex(0x3C8FF2),
        BlockColor.Green => Color.Hex(0x58C23A),
        BlockColor.Yellow => Color.Hex(0xFFD23C),
        BlockColor.Orange => Color.Hex(0xFF8E2B),
        BlockColor.Purple => Color.Hex(0xA45BE0),
        _ => Color.White,
    };

    /// <summary>
    /// Goes through BlockColor, so a paint splash and a crayon of the same colour cannot drift
    /// apart. None and unlisted values give white.
    /// </summary>
    public static Color Of(PaintColorType color) => color switch
    {
        PaintColorType.Red => Of(BlockColor.Red),
        PaintColorType.Blue => Of(BlockColor.Blue),
        PaintColorType.Green => Of(BlockColor.Green),
        PaintColorType.Yellow => Of(BlockColor.Yellow),
        PaintColorType.Purple => Of(BlockColor.Purple),
        _ => Color.White,
    };
}

/// <summary>The paint splashes, one per paint colour.</summary>
public static class PaintEffects
{
    public const string Prefix = "paintcan_";

    /// <summary>
    /// None is left out here and in RegisterVariants; the two filters must agree, or a listed name
    /// has no template.
    /// </summary>
    public static IEnumerable<string> Keys =>
        Enum.GetValues<PaintColorType>().Where(color => color != PaintColorType.None).Select(KeyOf);

    /// <summary>
    /// Red gives "paintcan_red". Renaming an enum member therefore renames its effect.
    /// </summary>
    public static string KeyOf(PaintColorType color) => Prefix + color.ToString().ToLowerInvariant();
}
