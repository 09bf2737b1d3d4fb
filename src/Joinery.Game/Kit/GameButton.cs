namespace Joinery.Game;

/// <summary>The kit's button: what stands on its face sinks with a press, and greys while the button cannot be used.</summary>
public sealed class GameButton : AnimatedButton
{
    /// <summary>The height that the button pictures are drawn at; the measures below scale with it.</summary>
    public const float DrawnHeight = 152;

    private const float FaceRise = 11;
    private const float PressDepth = 9;

    private readonly Image picture;

    /// <param name="node">Already sized.</param>
    public GameButton(Node node, Hue hue)
    {
        picture = node.Add(new Image { BorderScale = Math.Min(1.2f, node.Size.Y / DrawnHeight) });
        Face = node.Child("Face").At(0, FaceRise * picture.BorderScale);
        disableSprite = Sprite.Get(Hue.Grey.Button);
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
            normalSprite = commonSprite = Sprite.Get(value.Button);
            clickSprite = Sprite.Get(value.Pressed);
            picture.Sprite = Interactable ? normalSprite : disableSprite;
        }
    }

    protected override void OnLateFrame()
    {
        var shown = picture.Sprite == disableSprite ? Hue.Grey : Hue;
        var isSunk = shown != Hue.Grey && picture.Sprite == clickSprite;
        Face.Y = (isSunk ? FaceRise - PressDepth : FaceRise) * picture.BorderScale;
        if (Caption is not null)
            (Caption.Color, Caption.Outline) = (shown.Ink, shown.Contour);
        if (Icon is not null)
            Icon.Color = shown.Ink;
    }
}
