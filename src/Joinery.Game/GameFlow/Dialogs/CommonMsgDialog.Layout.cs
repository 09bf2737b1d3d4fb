/*
 * Builds the message dialog's nodes and hands the labels and buttons to the fields that Show and
 * the click handlers use. The texts stay open here, because Show fills them from the context.
 */
namespace Joinery.Game;

public sealed partial class CommonMsgDialog
{
    [Template(DialogUtil.Folder + nameof(CommonMsgDialog))]
    private static CommonMsgDialog Build()
    {
        var dialog = new CommonMsgDialog();
        var frame = dialog.AddFrame(null, height: 760);
        dialog.title = frame.Title;
        dialog.msg = frame.Panel.AddInset(720, 300).At(0, 70).AddLabel(Theme.Body, 660, 260);

        var confirm = frame.Panel.AddButton(null, Hue.Green, 440).At(0, -198);
        confirm.Clicked += dialog.OnConfirmClick;
        // Both click handlers play the click sound themselves, so the buttons' own sound is off to
        // avoid hearing it twice.
        confirm.isSound = frame.CloseButton.isSound = false;
        (dialog.confirmBtn, dialog.btnName, dialog.closeBtn) = (confirm, confirm.Caption, frame.CloseButton);
        return dialog;
    }
}
