namespace Joinery.Game;

/// <summary>
/// The pointing hand of the tutorials. It presses on a point, drags to another, lets go and goes back, again and again,
/// showing the ghost of the piece while it holds it over the target.
/// </summary>
public sealed partial class GuideHand : Component
{
    public const string TemplatePath = "GuideHand";

    private const float PressTime = 0.3f;
    private const float MoveTime = 0.5f;
    private const float PressedScale = 0.8f;

    /// <summary>The fingertip, in from the picture's left edge.</summary>
    public float offsetX = 50;

    /// <summary>The fingertip, up from the picture's top edge: negative, as it lies below it.</summary>
    public float offsetY = -25;

    /// <summary>The touch ring under the fingertip: the hand's first child.</summary>
    public Node pointRect = null!;

    public Image image = null!;

    /// <summary>The looping demonstration.</summary>
    public Sequence? moveSequence;

    public Node rectTransform => Node;

    private static Sprite NormalSprite => SpritesVars.Instance.guideHandNormal ?? Sprite.Get("Ui/hand");

    private static Sprite ClickSprite => SpritesVars.Instance.guideHandClick ?? Sprite.Get("Ui/hand_pressed");

    /// <summary>Starts the drag demonstration between two points of the hand's parent, where the fingertip goes.</summary>
    /// <param name="widget">The ghost, shown while the hand holds it over the end point.</param>
    public void Init(float startX, float startY, float endX, float endY, Node? widget)
    {
        moveSequence?.Kill();
        Node.KillTweens();
        pointRect.KillTweens();

        var fingertip = new Vector2(Node.Size.X / 2 - offsetX, -(offsetY + Node.Size.Y / 2));
        var start = new Vector2(startX, startY) + fingertip;
        var end = new Vector2(endX, endY) + fingertip;
        Node.Position = start;
        Node.SetScale(1);
        pointRect.SetScale(0);
        image.Sprite = NormalSprite;
        widget?.Active = false;

        moveSequence = Tweens.Sequence(this)
            .Insert(0, Node.TweenScale(PressedScale, PressTime))
            .Insert(0, pointRect.TweenScale(1, PressTime))
            .InsertCallback(0.3f, () => image.Sprite = ClickSprite)
            .Insert(0.4f, Node.TweenPosition(end, MoveTime))
            .InsertCallback(0.9f, () => Show(widget, true))
            .Insert(1.0f, Node.TweenScale(1, PressTime))
            .Insert(1.0f, pointRect.TweenScale(0, PressTime))
            .InsertCallback(1.3f, () => image.Sprite = NormalSprite)
            .Insert(1.4f, Node.TweenPosition(start, MoveTime))
            .InsertCallback(1.5f, () => Show(widget, false))
            .Loops(Tween.Endless);
    }

    /// <summary>Hides the hand and holds its demonstration.</summary>
    public void PauseShow()
    {
        Node.Active = false;
        moveSequence?.Pause();
    }

    public void ContinueShow()
    {
        Node.Active = true;
        moveSequence?.Resume();
    }

    protected override void OnDestroy() => moveSequence?.Kill();

    private static void Show(Node? widget, bool shown)
    {
        if (widget is { IsDestroyed: false })
            widget.Active = shown;
    }
}
