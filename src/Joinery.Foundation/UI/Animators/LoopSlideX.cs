namespace Joinery.Foundation;

/// <summary>Slides a gleam to the right when enabled and, if it repeats, again from the left after each rest.</summary>
public sealed class LoopSlideX : Component
{
    private static readonly Vector2 RestPosition = new(-500, 3.2f);

    public float endPos;
    public float dur;

    /// <summary>Below 0 the slide repeats.</summary>
    public int loop;

    /// <summary>Seconds of rest between slides.</summary>
    public float inter = 3;

    private Tween? repeat;

    protected override void OnEnable()
    {
        Node.TweenX(endPos, dur);
        if (loop < 0)
            SlideAfterRest();
    }

    protected override void OnDisable() => repeat?.Kill();

    private void SlideAfterRest() => repeat = Node.TweenX(endPos, dur).Delay(inter).Then(() =>
    {
        Node.AnchoredPosition = RestPosition;
        SlideAfterRest();
    });
}
