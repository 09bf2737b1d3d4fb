namespace Joinery.Foundation;

/// <summary>
/// A modal panel, made afresh from its template each time it opens (see <see cref="DialogUtil"/>). Its frame slides in from
/// above while the background dims, and closing it ends with its destruction.
/// </summary>
public partial class Dialog : Component
{
    private const float EntranceSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;
    private const float SlowDimSeconds = 0.75f;
    private const float SlowDimAlpha = 0.75f;

    /// <summary>Dims and shields what lies behind.</summary>
    public Image? background;

    /// <summary>The panel that slides. It rests at the centre.</summary>
    public Node? frameImage;

    /// <summary>The running entrance or exit.</summary>
    protected Sequence? mainTween;

    /// <summary>The entrance has not ended yet.</summary>
    protected bool isAnimationTranslate;

    /// <summary>For subclasses that act on their first close only.</summary>
    protected bool isClosed;

    private Action? onClosed;
    private bool isLeaving;

    public bool isDestroy => IsDestroyed;

    /// <summary>The canvas bounds of the frame where it comes to rest, even while it is still coming in; null without one.</summary>
    public Rect? RestingFrameRect
    {
        get
        {
            if (frameImage is not { Parent: { } parent } frame)
                return null;
            var now = frame.CanvasRect;
            var shift = parent.ToCanvas(frame.Position with { Y = 0 }) - parent.ToCanvas(frame.Position);
            return now with { X = now.X + shift.X, Y = now.Y + shift.Y };
        }
    }

    protected virtual bool isOpenSoundOn => true;

    protected virtual bool isCloseSoundOn => true;

    protected virtual float BgAlpha => 0.7f;

    /// <summary>Seconds that the frame takes to slide out.</summary>
    protected virtual float AppearTime => 0.3f;

    public virtual void Show()
    {
        isAnimationTranslate = true;
        Show(null);
        background?.Node.Get<Button>()?.Enabled = false;
    }

    public virtual void Show(Action? onComplete) => Show(onComplete, 0);

    /// <summary>Opens the dialog. <paramref name="onComplete"/> waits for the delay, not for the entrance.</summary>
    public virtual void Show(Action? onComplete, float delay)
    {
        // A template that names no place in the drawing order is a popup; dialogs of one place cover each other as they open.
        var place = Node.Sorting ?? new SortKey(SortLayer.Popup);
        Node.Sorting = place.Layer == SortLayer.Popup ? place : place with { Layer = SortLayer.Default };

        Stack.Remove(this);
        Stack.Add(this);
        if (isOpenSoundOn)
            OpenSound();

        RestartMainTween();
        background?.Node.Active = true;
        background?.Node.Hittable = true;
        ShowAppearance();

        if (delay > 0)
            Timer.Schedule(delay, onComplete, this);
        else
            onComplete?.Invoke();
    }

    public virtual void Close() => Close(null, true);

    public virtual void Close(bool isCloseAnim) => Close(null, isCloseAnim);

    /// <summary>Closes the dialog. Closing it again on its way out only adds that call's <paramref name="onComplete"/>.</summary>
    public virtual void Close(Action? onComplete, bool isCloseAnim = true)
    {
        Stack.Remove(this);
        onClosed += onComplete;
        bool wasLeaving = isLeaving;
        isLeaving = true;

        // The choice has been made: no second button may be pressed while the frame leaves.
        frameImage?.IgnoresPointer = true;

        if (!isCloseAnim)
            FinishClosing();
        else if (!wasLeaving)
        {
            leaving.Value.Add(this);
            PlayCloseAnim(FinishClosing);
        }

        if (isCloseSoundOn && !wasLeaving)
            CloseSound();
    }

    /// <summary>Hears the back key while on top. True keeps the dialog open.</summary>
    public virtual bool HandleBackEvent() => false;

    /// <summary>Dims the background slowly.</summary>
    public void FadeIn() => background?.TweenAlpha(SlowDimAlpha, SlowDimSeconds);

    protected virtual void OpenSound()
    {
    }

    protected virtual void CloseSound()
    {
    }

    protected virtual void ShowAppearance() => ShowAppearance(Ease.OutQuart, 0);

    protected virtual void ShowAppearance(Ease ease, float overshoot)
    {
        if (frameImage is null)
        {
            isAnimationTranslate = false;
            return;
        }

        frameImage.AnchoredPosition = new Vector2(0, AboveScreen(frameImage));
        var entrance = RestartMainTween().Append(frameImage.TweenY(0, EntranceSeconds).Ease(ease, overshoot));
        if (background is not null)
            entrance.Join(background.TweenAlpha(BgAlpha, EntranceSeconds).From(0));
        entrance.Then(() => isAnimationTranslate = false);
    }

    /// <summary>An entrance for <see cref="ShowAppearance()"/> to use instead: the whole dialog fades in.</summary>
    protected virtual void FadeAppearance() => RestartMainTween()
        .Append(Node.TweenAlpha(1, EntranceSeconds).From(0).Ease(Ease.OutQuart))
        .Then(() => isAnimationTranslate = false);

    protected virtual void PlayCloseAnim(Action? onComplete) => PlayCloseAnim(onComplete, Ease.OutSine, 0);

    protected virtual void PlayCloseAnim(Action? onComplete, Ease ease, float overshoot)
    {
        if (isDestroy)
            return;

        background?.Node.Active = true;
        if (frameImage is null)
        {
            onComplete?.Invoke();
            return;
        }

        var exit = RestartMainTween().Append(frameImage.TweenY(AboveScreen(frameImage), AppearTime).Ease(ease, overshoot));
        if (background is not null)
            exit.Join(background.TweenAlpha(0, FadeOutSeconds));
        exit.Then(onComplete);
    }

    /// <summary>An exit for <see cref="PlayCloseAnim(Action)"/> to use instead: the whole dialog fades out.</summary>
    protected virtual void FadeClose(Action? onComplete) => RestartMainTween()
        .Append(Node.TweenAlpha(0, FadeOutSeconds).Ease(Ease.OutQuart))
        .Then(() =>
        {
            isAnimationTranslate = false;
            onComplete?.Invoke();
        });

    private static float AboveScreen(Node frame) => Math.Max(Screen.Size.Y, Screen.CanvasSize.Y) / 2 + frame.Size.Y;

    private Sequence RestartMainTween()
    {
        mainTween?.Kill();
        return mainTween = Tweens.Sequence(this);
    }

    private void FinishClosing()
    {
        var callbacks = onClosed;
        onClosed = null;

        // Whatever a callback does, the dialog must go: left standing, it would shield the whole screen.
        App.Current.Guard(callbacks);
        App.Current.Guard(RunCloseCallBacksIfLast);
        Node.Destroy();
    }
}
