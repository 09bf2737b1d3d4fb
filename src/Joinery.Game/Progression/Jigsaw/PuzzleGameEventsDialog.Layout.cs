/*
 * Builds the dialog's layout for its template and fills the button and label fields, declared
 * null, that Show later reads to switch between the open and locked states.
 */
namespace Joinery.Game;

public sealed partial class PuzzleGameEventsDialog
{
    [Template(DialogUtil.Folder + nameof(PuzzleGameEventsDialog))]
    private static PuzzleGameEventsDialog Build()
    {
        var dialog = new PuzzleGameEventsDialog();
        var frame = dialog.AddFrame("jigsaw_unlocked_title", height: 1080, hue: Hue.Purple);
        dialog.closeBtn = frame.CloseButton;
        dialog.closeBtn.Clicked += dialog.Close;
        frame.Panel.AddInset(720, 520).At(0, 170).Add<JigsawPreview>();
        frame.Panel.AddText("jigsaw_unlocked_text", Theme.Body, 700, 120).At(0, -160);
        dialog.goButton = frame.Panel.AddButton("play", Hue.Green, 520, 150).At(0, -330);
        dialog.goButton.Clicked += dialog.OnGo;
        // Sits on the same spot as the play button; Show activates one of the two by isOpen and
        // sets this text.
        dialog.unlockAtTxt = frame.Panel.AddLabel(Theme.Body with { Color = Theme.Bad }, 700, 120).At(0, -330);
        return dialog;
    }
}
