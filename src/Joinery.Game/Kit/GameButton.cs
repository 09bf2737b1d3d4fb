namespace Joinery.Game;

/// <summary>The kit's button: what stands on its face sinks with a press, and greys while the button cannot be used.</summary>
public sealed class GameButton : AnimatedButton
{
    /// <summary>The height that the button pictures are drawn at; the measures below scale with it.</summary>
    public const float DrawnHeight = 152;

    private const float FaceRise = 11;
    private const float PressDepth = 9;
    private static readonly Color GreyGlyph = Color.Hex(0x857D74);

    private readonly Image picture;

    /// <param name="node">Already sized.</param>
    public GameButton(Node node, Hue hue)
    {
        picture = node.Add(new Image { BorderScale = Math.Min(1.2f, node.Size.Y / DrawnHeight) });
        Face = node.Child("Face").At(0, FaceRise * picture.BorderScale);
        Hue = hue;
    }

    /// <summary>The middle of the button's top surface: the parent for whatever it shows.</summary>
    public Node Face { get; }

    /// <summary>The words of a text button; on a price button without words, the price.</summary>
    public Label Caption { get; internal set; } = null!;

    /// <summary>The amount on a price button.</summary>
    public Label Price { get; internal set; } = null!;

    /// <summary>The glyph of a button that was given one.</summary>
    public Image Icon { get; internal set; } = null!;

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            Looks = new ButtonLooks(Sprite.Get(value.Button), Sprite.Get(value.Pressed), Sprite.Get(Hue.Grey.Button));
        }
    }

    protected override void OnLateFrame()
    {
        var shown = Interactable ? Hue : Hue.Grey;
        Face.Y = (IsPressed ? FaceRise - PressDepth : FaceRise) * picture.BorderScale;

        // The colours follow the look, and the alpha stays whatever a fade has made it. The grey look's white ink would
        // vanish into its face on a glyph, which has no outline as text has.
        if (Caption is not null)
            (Caption.Color, Caption.Outline) = (shown.Ink.WithAlpha(Caption.Alpha), shown.Contour);
        if (Icon is not null)
            Icon.Color = (Interactable ? shown.Ink : GreyGlyph).WithAlpha(Icon.Alpha);
    }
}
