/*
 * Builds the level card's node tree and hands its parts to the fields that the dialog's other half
 * works on: Show fills the title and goal row, and the two buttons lead to the click handlers.
 */
namespace Joinery.Game;

public sealed partial class SelectLevelDialog
{
    [Template(DialogUtil.Folder + nameof(SelectLevelDialog))]
    private static SelectLevelDialog Build()
    {
        var dialog = new SelectLevelDialog();
        var frame = dialog.AddFrame(null, height: 900);
        // OnPlayerClick fades this node out before it closes the dialog.
        dialog.translateNode = frame.Panel;
        dialog.levelTxt = frame.Title;
        dialog.closeBtn = frame.CloseButton;
        frame.Panel.AddText("level_goals", Theme.Heading, 700, 80).At(0, 230);
        var goals = frame.Panel.AddInset(720, 260).At(0, 40);
        // Show destroys all children here before adding the goal icons, so nothing permanent can
        // live in this row.
        dialog.goalContent = goals.AddAcross(36);
        dialog.playBtn = frame.Panel.AddButton("play", Hue.Green, 560, 160).At(0, -250);
        PlayButtonAnim.AddTo(dialog.playBtn);
        dialog.playBtn.Clicked += dialog.OnPlayerClick;
        dialog.closeBtn.Clicked += dialog.OnCloseClick;
        return dialog;
    }
}
