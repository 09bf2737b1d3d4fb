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

/// <summary>A picture of the help dialog that flies in from elsewhere after a wait.</summary>
public class HelpAnimPic : Component
{
    public Image image = null!;
    public Vector2 fromPos;
    public float delay;
    public float duration = 0.6f;
    public Vector2 toPos;

    protected override void OnWake() => image.Enabled = false;

    protected override void OnStart()
    {
        toPos = image.Node.AnchoredPosition;
        image.Node.AnchoredPosition = fromPos;
        image.Alpha = 0;
        Tweens.Sequence(this)
            .AppendInterval(delay)
            .AppendCallback(() => image.Enabled = true)
            .Append(image.TweenAlpha(1, duration).Ease(Ease.OutBack))
            .Join(image.Node.TweenAnchoredPosition(toPos, duration).Ease(Ease.OutBack));
    }
}

/// <summary>The arrow of a help picture; it moves as the pictures do.</summary>
public sealed class HelpAnimArrow : HelpAnimPic;
