/*
 * Builds the name prompt and joins its text field and single button to the confirm handler, which
 * stores the name and closes the dialog.
 */
namespace Joinery.Game;

public sealed partial class RenameDialog
{
    [Template(DialogUtil.Folder + nameof(RenameDialog))]
    private static RenameDialog Build()
    {
        var dialog = new RenameDialog();
        var frame = dialog.AddFrame("rename_title", height: 1080);
        // Without a close button, closing goes through the confirm button, which the back event
        // presses too.
        frame.CloseButton.Hidden();
        frame.Panel.AddShowpiece("Rewards/podium", raysSize: 440).Scaled(0.9f).At(0, 232);
        frame.Panel.AddText("rename_prompt", Theme.Body with { Size = 44 }, 700, 120).At(0, -4);
        dialog.nameInput = frame.Panel.AddTextField("rename_placeholder", 680, MaxNameLength).At(0, -152);
        dialog.confirmButton = frame.Panel.AddButton("ok", Hue.Green).At(0, -348);
        dialog.confirmButton.Clicked += dialog.OnConfirmClick;
        dialog.nameInput.Submits(dialog.confirmButton);
        return dialog;
    }
}
