namespace Joinery.Game;

/// <summary>A colour that buttons, ribbons and tags come in, with the ink that reads on it.</summary>
public sealed record Hue(string Button, string Pressed, string Ribbon, string Tag, Color Ink, Color? Contour)
{
    /// <summary>The main action.</summary>
    public static readonly Hue Green =
        new("Ui/button_green", "Ui/button_green_pressed", "Ui/ribbon_green", "Ui/tag_green", Color.White, Color.Hex(0x27631A));

    /// <summary>A second choice, or a video.</summary>
    public static readonly Hue Blue =
        new("Ui/button_blue", "Ui/button_blue_pressed", "Ui/ribbon_blue", "Ui/tag_blue", Color.White, Color.Hex(0x174C8A));

    /// <summary>Titles, and leaving or refusing.</summary>
    public static readonly Hue Red =
        new("Ui/button_red", "Ui/button_red_pressed", "Ui/ribbon_red", "Ui/tag_red", Theme.Cream, Color.Hex(0x7C1A14));

    public static readonly Hue Gold =
        new("Ui/button_gold", "Ui/button_gold_pressed", "Ui/ribbon_gold", "Ui/tag_gold", Color.White, Color.Hex(0x9A4A06));

    public static readonly Hue Purple =
        new("Ui/button_purple", "Ui/button_purple_pressed", "Ui/ribbon_purple", "Ui/tag_purple", Color.White, Color.Hex(0x4B2582));

    /// <summary>Bare wood, for what should not draw the eye.</summary>
    public static readonly Hue Maple =
        new("Ui/button_maple", "Ui/button_maple_pressed", "Ui/ribbon_gold", "Ui/button_maple", Theme.Ink, null);

    /// <summary>What cannot be used now.</summary>
    public static readonly Hue Grey =
        new("Ui/button_grey", "Ui/button_grey", "Ui/ribbon_blue", "Ui/button_grey", Color.White, Color.Hex(0x5C544B));

    public TextStyle Text(float size) => new(size, Ink, Contour);
}
