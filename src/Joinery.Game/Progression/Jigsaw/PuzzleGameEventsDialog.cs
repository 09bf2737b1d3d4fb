namespace Joinery.Game;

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
        // It shows as the home page comes back, and a tap too soon for the page to change leaves it up for the next.
        if (dialogContext.isOpen && !JigsawDataManager.Instance.GoGame(-1))
            return;
        Close();
    }
}
