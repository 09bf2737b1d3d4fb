namespace Joinery.Game;

/// <summary>
/// A tutorial card that explains an element, with a mask that leaves the board open. Its close button destroys it and
/// then calls back.
/// </summary>
public partial class ElementTipPanel : Component
{
    /// <summary>Where the board stands without the banner; with the banner it is lower, and the mask's hole moves with it.</summary>
    private const float BoardY = 196, BoardYTolerance = 0.1f, BannerRaise = 26;

    private const float TextFadeTime = 0.5f;

    public Label? titleText, contentText;
    public GameButton? closeBtn;
    public Node? maskRect;
    public Rect? boardRect;
    public Action? onCloseClickEvent;
    public Vector2 maskSourcePosition;

    private bool listens;

    protected override void OnWake()
    {
        closeBtn?.Clicked += CloseClick;
        if (maskRect != null)
            maskSourcePosition = maskRect.AnchoredPosition;
    }

    protected override void OnStart()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.ADAPTATION_GUIDE, AdaptationMask);
        listens = true;
    }

    protected override void OnEnable()
    {
        if (contentText is null)
            return;
        contentText.KillTweens();
        contentText.Alpha = 0;
        contentText.TweenAlpha(1, TextFadeTime);
    }

    protected override void OnDestroy()
    {
        if (listens)
            Reg.EventDispatcher.RemoveEventListener(AppEventType.ADAPTATION_GUIDE, AdaptationMask);
    }

    public virtual void Setup(Action? onClose, Rect boardRect)
    {
        (this.boardRect, onCloseClickEvent) = (boardRect, onClose);
        AdaptationMask(null);
    }

    public void SetText(string title, string content)
    {
        titleText?.Text = title;
        contentText?.Text = content;
    }

    /// <summary>Keeps the mask's hole over the board, which the banner may have pushed down.</summary>
    public void AdaptationMask(AppEvent? evt)
    {
        if (maskRect is null || boardRect is not { } board)
            return;
        bool usual = MathF.Abs(board.Centre.Y - BoardY) <= BoardYTolerance;
        maskRect.AnchoredPosition = maskSourcePosition + new Vector2(0, usual ? 0 : BannerRaise);
    }

    public void CloseClick()
    {
        Node.Destroy();
        onCloseClickEvent?.Invoke();
    }

    public void OnCloseClick() => CloseClick();

    /// <summary>A falling piece closes the card too.</summary>
    public void OnFall(int ignored) => CloseClick();
}

/// <summary>The tutorial card of the cross and nine-cell bombs: a hand that presses, over a dimmed screen.</summary>
public sealed class BombTipPanel : Component
{
    public const string CrossSeenKey = "FirstPropCrossGuide", NineSeenKey = "FirstPropNineGuide";

    private const float FadeTime = 0.5f, PressTime = 0.5f;

    public Node? handPointer;
    public Image? handImage, handPointImage;
    public List<Image> maskImages = [];
    public Node? parentRectTransform;

    /// <summary>-1 until first shown; then 0 for the cross bomb, 1 for the nine-cell bomb.</summary>
    public int tipType = -1;

    protected override void OnEnable()
    {
        foreach (var image in maskImages)
            image.TweenAlpha(1, FadeTime);
        tipType = MainGameController.Instance?.isCrossState == true ? 0 : 1;
    }

    protected override void OnDestroy()
    {
        if (tipType < 0)
            return;
        EnginePrefs.SetInt(tipType == 0 ? CrossSeenKey : NineSeenKey, 0);
    }

    public void SetHandPos(Vector2 targetPos) =>
        handPointer?.AnchoredPosition = targetPos + (parentRectTransform?.AnchoredPosition ?? Vector2.Zero);

    /// <summary>The hand presses and lets go, every half second, for as long as the card shows.</summary>
    public IEnumerator<Wait> PlayGuideAnim()
    {
        var sprites = SpritesVars.Instance;
        while (true)
        {
            yield return Wait.Seconds(PressTime);
            handImage?.Sprite = sprites.propGuideHandPressSprite ?? handImage.Sprite;
            yield return Wait.Seconds(PressTime);
            handImage?.Sprite = sprites.propGuideHandNormalSprite ?? handImage.Sprite;
        }
    }
}
