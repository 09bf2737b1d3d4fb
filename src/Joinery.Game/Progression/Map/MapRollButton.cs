namespace Joinery.Game;

/// <summary>
/// Slides in from the right edge while the player's highest level is far off screen, pointing the way to it, and scrolls
/// back to it when pressed.
/// </summary>
public sealed class MapRollButton : Component
{
    private const float SlideTime = 0.5f;
    private const float ArrowReach = 92;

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
            // The arrow hangs under the button when the level lies below, and above it, flipped, when it lies above.
            arrow.Node.Scale = new Vector2(1, activationType == 1 ? 1 : -1);
            arrow.Node.AnchoredPosition = new Vector2(0, activationType == 1 ? -ArrowReach : ArrowReach);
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

    internal static MapRollButton Build(Node parent, Hue hue)
    {
        var root = parent.Child("MapRollButton").Sized(140, 150);
        var roll = root.Add(new MapRollButton());
        root.AddImage(hue == Hue.Green ? "Ui/round_green" : "Ui/round_blue").Sized(140, 150);
        roll.arrow = root.AddIcon("Icons/arrow_down", 64, Color.White).At(0, -ArrowReach);
        roll.text = root.AddLabel(Theme.OnWood with { Size = 52 }, 120, 70).At(0, 6);
        roll.button = root.Add(new AnimatedButton());
        return roll;
    }
}
