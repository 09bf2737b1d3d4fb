namespace Joinery.Foundation;

/// <summary>The game's usual button: it darkens and squashes under the finger, clicks, and ignores a double tap.</summary>
public class AnimatedButton : Button
{
    /// <summary>The pressed look stays at least this long, so that the quickest tap shows it.</summary>
    private const float MinInterval = 0.075f;

    private const float GuardSeconds = 0.5f;
    private const float SquashSeconds = 0.1f;
    private const float SpringSeconds = 1 / 6f;
    private const float SpringOvershoot = 5;

    private static readonly Vector2 Squash = new(0.9f, 0.85f);
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);

    public bool isSound = true;
    public bool hasAnim = true;

    /// <summary>Takes every click, however soon after the last.</summary>
    public bool canQuickClick;

    private bool blockInput;
    private bool isDown;
    private bool isSquashed;
    private double pressedAt;
    private Vector2 originScale = Vector2.One;
    private Color? restColor;
    private Routine? restoring;
    private Tween? scaling;

    /// <summary>The listeners of <see cref="Button.Clicked"/>, as an object.</summary>
    public ButtonClickedEvent onClick => new(this);

    public Image? btnImg => Node.Get<Image>();

    /// <summary>Interactable, and not within the guard that follows a click.</summary>
    public bool AcceptsInput => Interactable && !blockInput;

    /// <summary>Sounds and acts as a click does, with no guard.</summary>
    public void Press()
    {
        if (!IsRunning)
            return;
        if (isSound && AudioController.HasInstance)
            AudioController.Instance.PlayIntervalSound(SoundConstants.Click_Button);
        RaiseClicked();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        isDown = true;
        if (!AcceptsInput || !hasAnim)
            return;

        RestoreLook();
        base.OnPointerDown(e);
        restColor = btnImg?.Color;
        btnImg?.Color *= PressedTint;
        pressedAt = Time.RealNow;

        Tweens.CompleteFinite(Node);
        originScale = Node.Scale;
        isSquashed = true;
        scaling = Node.TweenScale(originScale * Squash, SquashSeconds).Ease(Ease.OutCubic).Unscaled();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (!isSquashed)
            return;

        float early = MinInterval - (float)(Time.RealNow - pressedAt);
        if (early > 0)
            restoring = Timer.Schedule(early, RestoreLook, this);
        else
            RestoreLook();

        isSquashed = false;
        scaling?.Complete();
        scaling = Node.TweenScale(originScale, SpringSeconds).Ease(Ease.OutBack, SpringOvershoot).Unscaled();
    }

    public override void OnClick(PointerEvent e)
    {
        if (!AcceptsInput || !isDown)
            return;

        isDown = false;
        blockInput = !canQuickClick;
        if (blockInput)
            Timer.ScheduleRealtime(GuardSeconds, () => blockInput = false, this);
        Press();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        blockInput = false;
    }

    /// <summary>A button that is hidden under the finger hears of no release, and must not come back pressed.</summary>
    protected override void OnDisable()
    {
        RestoreLook();
        if (!isSquashed)
            return;

        isSquashed = false;
        scaling?.Kill();
        Node.Scale = originScale;
    }

    private void RestoreLook()
    {
        restoring?.Stop();
        base.OnPointerUp(default);
        if (restColor is { } color && btnImg is { } image && image.Color == color * PressedTint)
            image.Color = color;
        restColor = null;
    }

    /// <summary>Adds and removes a button's click listeners.</summary>
    public readonly struct ButtonClickedEvent(AnimatedButton button)
    {
        public void AddListener(Action listener) => button.Clicked += listener;

        public void RemoveListener(Action listener) => button.Clicked -= listener;

        public void RemoveAllListeners() => button.RemoveListeners();

        public void Invoke() => button.RaiseClicked();
    }
}
