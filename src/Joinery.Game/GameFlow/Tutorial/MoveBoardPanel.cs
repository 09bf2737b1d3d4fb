namespace Joinery.Game;

/// <summary>The card of the first moving board. Closing it lets the board roll once and ends the tutorial.</summary>
public sealed partial class MoveBoardPanel : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/Element/MoveBoardGuide";

    private const float BlinkDelay = 0.5f;
    private const float BlinkTime = 0.5f;

    public Button close = null!;
    public Image lightBar = null!;
    public Action? onCloseClickEvent;

    /// <summary>A panel in a parent, which calls back once it has been closed.</summary>
    public static MoveBoardPanel? Create(Node parent, Action? onClose)
    {
        if (Templates.Find(TemplatePath) is not { } template)
            return null;

        var panel = template.Instantiate<MoveBoardPanel>(parent);
        panel.Node.CanvasPosition = TipCard.Place;
        panel.onCloseClickEvent = onClose;
        return panel;
    }

    protected override void OnEnable()
    {
        close.Clicked += OnCloseClick;
        lightBar.KillTweens();
        lightBar.Alpha = 1;
        lightBar.TweenAlpha(0, BlinkTime).Delay(BlinkDelay).Loops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDisable() => close.Clicked -= OnCloseClick;

    private void OnCloseClick()
    {
        MainGameController.Instance?.RollGameBoard(false);
        onCloseClickEvent?.Invoke();
        Node.Destroy();
    }
}
