namespace Joinery.Game;

/// <summary>
/// Slides in from the right edge while the player's highest level is far off screen, pointing the way to it, and scrolls
/// back to it when pressed.
/// </summary>
public sealed class MapRollButton : Component
{
    private const float SlideTime = 0.5f;
    private const float Width = 150;
    private const float Height = 172;

    /// <summary>How far from the middle of the face the arrow and the number sit, one on each side.</summary>
    private const float ArrowOffset = 36;
    private const float NumberOffset = 18;

    public Label text = null!;
    public Image arrow = null!;
    public AnimatedButton button = null!;
    public bool isActivation;
    public Vector2 sourcePos;
    public Vector2 hidePos;
    public Node rectTransform => Node;
    public Tween? mainTween;

    public void Setup(int level) => text.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Plays the change only when the state changes.</summary>
    /// <param name="activationType">1: the level lies below the screen; otherwise above it.</param>
    public void Activation(bool activation, int activationType)
    {
        if (isActivation == activation && (!activation || Pointing == activationType))
            return;
        isActivation = activation;
        PlayAnimation(activation, activationType);
    }

    public void PlayAnimation(bool activation, int activationType)
    {
        mainTween?.Complete();
        if (activation)
        {
            Pointing = activationType;
            // On the face, the arrow sits under the number when the level lies below, and over it, flipped, when it lies above.
            bool down = activationType == 1;
            arrow.Node.Scale = new Vector2(1, down ? 1 : -1);
            arrow.Node.AnchoredPosition = new Vector2(0, down ? -ArrowOffset : ArrowOffset);
            text.Node.AnchoredPosition = new Vector2(0, down ? NumberOffset : -NumberOffset);
            if (down)
                arrow.Node.BringToFront();
            else
                arrow.Node.SendToBack();
        }

        mainTween = Node.TweenWorldPosition(activation ? sourcePos : hidePos, SlideTime).Ease(Ease.OutBack);
    }

    /// <summary>The arrow's way: 1 down the map, −1 up it.</summary>
    public int Pointing { get; private set; }

    protected override void OnStart()
    {
        sourcePos = Node.WorldPosition;
        hidePos = new Vector2(Screen.CanvasSize.X / 2 / Screen.UnitsPerWorldUnit + Node.Size.X / Screen.UnitsPerWorldUnit, sourcePos.Y);
        Node.WorldPosition = hidePos;
    }

    /// <summary>A button of a hue that stands out on every landscape of the map, its arrow and number on its face.</summary>
    internal static MapRollButton Build(Node parent, Hue hue)
    {
        var root = parent.Child("MapRollButton").Sized(Width, Height);
        var roll = root.Add(new MapRollButton());
        var button = root.AddBlankButton(hue, Width, Height);
        roll.arrow = button.Face.AddIcon("Icons/arrow_down", 50, hue.Ink).At(0, -ArrowOffset);
        roll.text = button.Face.AddLabel(hue.Text(56), Width - 36, 60).At(0, NumberOffset);
        roll.text.MinFontSize = 32;
        roll.button = button;
        return roll;
    }
}
