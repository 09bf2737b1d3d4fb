/*
 * Shows a caller's message with one confirm button and a close button. The static ShowDialog packs
 * texts and callbacks into a context, Show copies the texts into the labels, and the click
 * handlers close the dialog before they invoke the matching callback from that context.
 */
namespace Joinery.Game;

/// <summary>What a <see cref="CommonMsgDialog"/> says, and whom it tells how it was left.</summary>
public sealed class CommonMsgDialogContext : DialogContext
{
    public string title = "";
    public string msg = "";
    public string buttonName = "";
    public Action? OnConfirmAction;
    public Action? OnCloseAction;
}

/// <summary>A message with one button, above all other dialogs. The back key closes it without a callback.</summary>
public sealed partial class CommonMsgDialog : Dialog<CommonMsgDialogContext>
{
    /// <summary>The one button name that is translated.</summary>
    public const string Ok = "OK";

    private const int AboveOtherDialogs = 100;

    public Label title = null!;
    public Label msg = null!;
    public Label btnName = null!;
    public Button confirmBtn = null!;
    public Button closeBtn = null!;

    private bool isFirstClick;

    public static void ShowDialog(
        string title, string msg, string buttonStr, Action? onConfirmAction = null, Action? onCloseAction = null) =>
        DialogUtil.ShowDialogWithContext(nameof(CommonMsgDialog), new CommonMsgDialogContext
        {
            title = title,
            msg = msg,
            buttonName = buttonStr,
            OnConfirmAction = onConfirmAction,
            OnCloseAction = onCloseAction,
        });

    public override void Show()
    {
        base.Show();
        title.Text = dialogContext.title;
        msg.Text = dialogContext.msg;
        // Only the exact text "OK" is looked up as "ok"; any other name appears as given, so
        // callers must pass it already translated.
        btnName.Text = dialogContext.buttonName == Ok ? LocalizedText.Text("ok") : dialogContext.buttonName;
        Node.Sorted(SortLayer.Popup, AboveOtherDialogs);
    }

    public void OnConfirmClick()
    {
        AudioController.Instance.PlaySound(SoundConstants.Click_Button);
        // Despite its name, the flag means that a confirm click was already taken: later clicks
        // still sound, but neither close nor call back again.
        if (isFirstClick)
            return;

        isFirstClick = true;
        Close();
        dialogContext.OnConfirmAction?.Invoke();
    }

    public void OnCloseDialog()
    {
        AudioController.Instance.PlaySound(SoundConstants.Click_Button);
        Close();
        dialogContext.OnCloseAction?.Invoke();
    }

    /// <summary>
    /// The close button's handler comes and goes with the enabled state, while the confirm button's
    /// is attached once, when the layout is built.
    /// </summary>
    protected override void OnEnable() => closeBtn.Clicked += OnCloseDialog;

    protected override void OnDisable() => closeBtn.Clicked -= OnCloseDialog;
}
