namespace Joinery.Game;

/// <summary>How a <see cref="RedeemDialog"/> was opened.</summary>
public sealed class RedeemDialogContext : DialogContext
{
    public Action? OnCloseAction;
    public bool IsClaim;

    /// <summary>Opens with the error tip showing.</summary>
    public bool IsError;
}

/// <summary>Takes a gift code. It stays open, with its text, until a code is accepted.</summary>
public sealed partial class RedeemDialog : Dialog<RedeemDialogContext>
{
    public TextInput input = null!;
    public AnimatedButton redeemButton = null!;
    public Node errorTip = null!;

    public static void ShowDialog(bool isClaim, bool isError, Action? onCloseAction) => DialogUtil.ShowDialogWithContext(
        nameof(RedeemDialog), new RedeemDialogContext { IsClaim = isClaim, IsError = isError, OnCloseAction = onCloseAction });

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        errorTip.Active = dialogContext.IsError;
        redeemButton.Interactable = false;
        input.Focus();
    }

    private void OnTextChanged(string text)
    {
        redeemButton.Interactable = GiftCodeUtils.IsGiftCode(text);
        errorTip.Active = !redeemButton.Interactable;
    }

    private void OnRedeemClick()
    {
        // The keyboard would otherwise reach past the loading dialog and send the code again.
        input.Blur();
        ApplicationStart.Instance.TryVerifyGiftCode(input.Text, Close);
    }
}
