namespace Joinery.Game;

public sealed class PuzzleHelpDialogContext : DialogContext
{
    public Action? closeAction;
}

/// <summary>How the jigsaw line is played, in two moving pictures. The level tutorial opens it first.</summary>
public sealed partial class PuzzleHelpDialog : Dialog<PuzzleHelpDialogContext>
{
    public GameButton closeBtn = null!;

    public static void ShowDialog(Action? closeAction) =>
        DialogUtil.ShowDialogWithContext(nameof(PuzzleHelpDialog), new PuzzleHelpDialogContext { closeAction = closeAction }, isHideBanner: false);

    public void OnCloseClick()
    {
        dialogContext.closeAction?.Invoke();
        Close();
    }

    /// <summary>The key is always taken; it closes the dialog only when nothing waits for its close.</summary>
    public override bool HandleBackEvent()
    {
        if (dialogContext.closeAction is null)
            Close();
        return true;
    }
}

/// <summary>
/// A picture of the help dialog that flies in from elsewhere after a wait. It fades in with whatever its node carries, so
/// a picture made of several, such as a piece of a few cells, comes in whole.
/// </summary>
public class HelpAnimPic : Component
{
    public Image image = null!;
    public Vector2 fromPos;
    public float delay;
    public float duration = 0.6f;
    public Vector2 toPos;

    protected override void OnWake()
    {
        image.Enabled = false;
        image.Node.Alpha = 0;
    }

    protected override void OnStart()
    {
        toPos = image.Node.AnchoredPosition;
        image.Node.AnchoredPosition = fromPos;
        Tweens.Sequence(this)
            .AppendInterval(delay)
            .AppendCallback(() => image.Enabled = true)
            .Append(image.Node.TweenAlpha(1, duration).Ease(Ease.OutBack))
            .Join(image.Node.TweenAnchoredPosition(toPos, duration).Ease(Ease.OutBack));
    }
}

/// <summary>
/// The figure of the help dialog: it waits at the bridge's far end, runs across to the door after a wait, and the door
/// opens as it arrives.
/// </summary>
public sealed class HelpAnimWalk : Component
{
    private const float StepTime = 0.15f;

    public Image walker = null!;
    public Image door = null!;
    public Vector2 toPos;
    public float delay;
    public float duration = 1.2f;

    protected override void OnStart()
    {
        Sprite stand = Sprite.Get("Jigsaw/granny_stand"), open = Sprite.Get("Jigsaw/door_open");
        Sprite[] steps = [Sprite.Get("Jigsaw/granny_run_1"), Sprite.Get("Jigsaw/granny_run_2")];
        var sequence = Tweens.Sequence(this);
        int count = (int)MathF.Ceiling(duration / StepTime);
        for (var step = 0; step < count; step++)
        {
            var sprite = steps[step % steps.Length];
            sequence.InsertCallback(delay + step * StepTime, () => walker.Sprite = sprite);
        }

        sequence.Insert(delay, walker.Node.TweenAnchoredPosition(toPos, duration).Ease(Ease.Linear))
            .InsertCallback(delay + duration, () =>
            {
                walker.Sprite = stand;
                door.Sprite = open;
            });
    }
}

/// <summary>The arrow of a help picture; it moves as the pictures do.</summary>
public sealed class HelpAnimArrow : HelpAnimPic;
