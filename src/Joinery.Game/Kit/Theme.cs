namespace Joinery.Game;

/// <summary>How a label looks. Vary one of <see cref="Theme"/>'s by <c>with</c>.</summary>
/// <param name="OutlineDistance">How far the outline stands off the type, in canvas units; see <see cref="Label.OutlineDistance"/>.</param>
public sealed record TextStyle(
    float Size, Color Color, Color? Outline = null, bool Wrap = false, TextAlign Align = TextAlign.Center, float OutlineDistance = 0)
{
    public TextStyle Left => this with { Align = TextAlign.Left };

    public TextStyle Right => this with { Align = TextAlign.Right };
}

/// <summary>The interface's colours and text styles.</summary>
public static class Theme
{
    public static readonly Color Cream = Color.Hex(0xFFF8E8);
    public static readonly Color Maple = Color.Hex(0xF9DCA4);
    public static readonly Color Ink = Color.Hex(0x6B3A14);
    public static readonly Color FaintInk = Color.Hex(0x9A7044);
    public static readonly Color Well = Color.Hex(0x3A1E0C);
    public static readonly Color Gold = Color.Hex(0xFFE773);
    public static readonly Color Sunlight = Color.Hex(0xFFC93C);
    public static readonly Color Good = Color.Hex(0x3C8F22);
    public static readonly Color Bad = Color.Hex(0xDB3A30);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex(0x170900);

    /// <summary>Heads a part of a cream surface.</summary>
    public static readonly TextStyle Heading = new(58, Ink);

    /// <summary>A paragraph on cream.</summary>
    public static readonly TextStyle Body = new(48, Ink, Wrap: true);

    /// <summary>One line on cream, as in a row.</summary>
    public static readonly TextStyle Line = new(46, Ink);

    /// <summary>Small print on cream.</summary>
    public static readonly TextStyle Small = new(34, FaintInk, Wrap: true);

    /// <summary>On wood, scenery or the dimmed screen.</summary>
    public static readonly TextStyle OnWood = new(48, Cream, Color.Hex(0x4F2608));

    /// <summary>In a dark well or pill.</summary>
    public static readonly TextStyle OnDark = new(46, Cream);

    /// <summary>A prize or a score.</summary>
    public static readonly TextStyle Reward = new(104, Gold, Color.Hex(0x9A4A06));
}
