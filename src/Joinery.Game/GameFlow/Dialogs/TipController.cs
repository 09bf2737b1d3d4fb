namespace Joinery.Game;

/// <summary>Shows short notices that rise and fade, one at a time, over everything and across scene loads.</summary>
public sealed class TipController : ComponentSingleton<TipController>
{
    private const float FadeInTime = 0.2f;
    private const float RiseTime = 1.2f;
    private const float FadeOutTime = 0.3f;
    private const float Rise = 100;
    private const int AboveCoins = 20;

    /// <summary>Room kept between a toast and a dialog's frame, and the top and bottom of the screen.</summary>
    private const float FrameGap = 36, ScreenMargin = 60;

    /// <summary>How far a ribbon may stand above its frame.</summary>
    private const float RibbonRoom = 100;

    private static readonly Vector2 TextRoom = new(860, 190);
    private static readonly Vector2 PlateMargins = new(110, 56);

    private Sequence? tweener;

    /// <summary>The toast now shown.</summary>
    public Node? tip { get; private set; }

    /// <param name="onComplete">Called when the toast has faded; never if another replaces it first.</param>
    public void ShowTip(string message, Action? onComplete = null)
    {
        tweener?.Kill();
        tip?.Destroy();

        var toast = tip = AddToast(message);
        toast.CanvasPosition = new Vector2(0, StartY(toast.Size.Y));
        toast.Alpha = 0;
        tweener = Tweens.Sequence(toast)
            .Insert(0, toast.TweenAlpha(1, FadeInTime))
            .Insert(0, toast.TweenY(toast.Y + Rise, RiseTime).Ease(Ease.OutCubic))
            .Insert(RiseTime, toast.TweenAlpha(0, FadeOutTime))
            .Then(() =>
            {
                // Forgotten first, because the callback may show the next toast.
                (tip, tweener) = (null, null);
                toast.Destroy();
                onComplete?.Invoke();
            });
    }

    protected override void OnWake()
    {
        base.OnWake();
        Scenes.KeepAcrossLoads(Node);
        Node.Sorted(SortLayer.Overlay, AboveCoins);
    }

    /// <summary>
    /// Where a toast sets off: at the centre, unless a dialog is open, whose frame it keeps clear of all the way up: below
    /// the frame where there is room, else above it.
    /// </summary>
    private static float StartY(float height)
    {
        if (Dialog.OpenDialogs is not [.., var front] || front.RestingFrameRect is not { } frame)
            return 0;

        float half = height / 2, edge = Screen.Canvas.Max.Y - ScreenMargin;
        float below = frame.Min.Y - FrameGap - Rise - half;
        if (below - half >= -edge)
            return below;
        float above = frame.Max.Y + RibbonRoom + FrameGap + half;
        return above + Rise + half <= edge ? above : 0;
    }

    /// <summary>A dark plate just large enough for the message.</summary>
    private Node AddToast(string message)
    {
        var plate = Node.AddImage("Ui/toast").Node;
        var text = plate.AddLabel(Theme.OnDark with { Wrap = true }, TextRoom.X, TextRoom.Y, message);
        plate.Size = Vector2.Min(text.PreferredSize, TextRoom) + PlateMargins;
        return plate;
    }
}
