/*
 * Builds the yes/no dialog on a blue frame whose close button is hidden, leaving the two buttons
 * as its visible answers.
 */
namespace Joinery.Game;

public sealed partial class ConfirmDialog
{
    [Template(DialogUtil.Folder + nameof(ConfirmDialog))]
    private static ConfirmDialog Build()
    {
        var dialog = new ConfirmDialog();
        var frame = dialog.AddFrame("confirm_title", height: 760, Hue.Blue);
        frame.CloseButton.Hidden();
        dialog.contentText = frame.Panel.AddInset(720, 300).At(0, 70).AddLabel(Theme.Body, 660, 260);
        dialog.NoButton = frame.Panel.AddButton("no", Hue.Red, 344).At(-188, -198);

        var yes = frame.Panel.AddButton("yes", Hue.Green, 344).At(188, -198);
        // OnYesClick plays the click itself, so the button's own sound would double it.
        yes.isSound = false;
        dialog.yesButton = yes;
        return dialog;
    }
}
