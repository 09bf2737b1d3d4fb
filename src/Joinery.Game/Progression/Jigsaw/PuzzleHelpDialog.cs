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

public sealed class PuzzleGameEventsDialogContext : DialogContext
{
    public bool isOpen;
}

/// <summary>The announcement of the jigsaw line: when it has opened, with a way straight in; before, what opens it.</summary>
public sealed partial class PuzzleGameEventsDialog : Dialog<PuzzleGameEventsDialogContext>
{
    public GameButton goButton = null!;
    public Label unlockAtTxt = null!;
    public GameButton closeBtn = null!;

    public static void ShowDialog(bool isOpen) =>
        DialogUtil.ShowDialogWithContext(nameof(PuzzleGameEventsDialog), new PuzzleGameEventsDialogContext { isOpen = isOpen });

    public override void Show()
    {
        base.Show();
        goButton.Node.Active = dialogContext.isOpen;
        unlockAtTxt.Node.Active = !dialogContext.isOpen;
        unlockAtTxt.Text = LocalizedText.Format("tangram_lock_text", JigsawDataManager.UNLOCK_LEVEL - 1);
    }

    public void OnGo()
    {
        Close();
        if (dialogContext.isOpen)
            JigsawDataManager.Instance.GoGame(-1);
    }
}
