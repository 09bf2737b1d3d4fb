namespace Joinery.Game;

/// <summary>What follows a <see cref="RenameDialog"/>.</summary>
public sealed class RenameDialogContext : DialogContext
{
    public Action? onClose;
}

/// <summary>Asks for a name before the first endless game. Every way out of it confirms, even with no name.</summary>
public sealed partial class RenameDialog : Dialog<RenameDialogContext>
{
    public const int MaxNameLength = 16;

    public TextInput nameInput = null!;
    public AnimatedButton confirmButton = null!;

    public static void ShowDialog(Action? onClose) =>
        DialogUtil.ShowDialogWithContext(nameof(RenameDialog), new RenameDialogContext { onClose = onClose });

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        nameInput.Text = UserData.Instance.PlayerName;
        nameInput.Focus();
    }

    public override bool HandleBackEvent()
    {
        confirmButton.Press();
        return true;
    }

    private void OnConfirmClick()
    {
        if (isClosed)
            return;

        isClosed = true;
        Close(dialogContext.onClose);
        UserData.Instance.SetPlayerName(nameInput.Text);
        EnginePrefs.SetInt("IsRename", 1);
        HttpRequest.Instance.Login();
    }
}
