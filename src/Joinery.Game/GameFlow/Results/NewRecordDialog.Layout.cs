/*
 * Builds the new-record dialog and, as a second template, the single digit that Show copies into
 * the score row. The row is left empty here because its digits depend on the saved best score.
 */
namespace Joinery.Game;

public sealed partial class NewRecordDialog
{
    [Template(DialogUtil.Folder + nameof(NewRecordDialog))]
    private static NewRecordDialog Build()
    {
        var dialog = new NewRecordDialog();
        var frame = dialog.AddFrame("new_record_title", height: 1040, Hue.Gold);
        frame.CloseButton.isSound = false;
        dialog.closePanelBtn = frame.CloseButton;
        // The title's parent is taken, so Show's pop scales what holds the caption along with it.
        dialog.titleTxt = frame.Title.Node.Parent!;

        var panel = frame.Panel;
        dialog.star = panel.AddShowpiece("Rewards/new_record", 520).At(0, 190);
        var best = panel.AddWell(560, 190).At(0, -110);
        best.AddText("best_score", Theme.OnDark with { Size = 38, Color = Theme.Maple }, 520, 50).At(0, 56);
        dialog.scoreText = best.AddAcross(4).At(0, -22).Scaled(1.5f);

        var next = panel.AddButton("new_game", Hue.Green, 660, 152, "Icons/replay").At(0, -330);
        next.isSound = false;
        dialog.closeBtn = next;
        panel.AddConfetti(0.4f).At(0, 190);
        return dialog;
    }

    /// <summary>
    /// The 0 is only a starting picture; Show sets the sprite of each copy.
    /// </summary>
    [Template(DigitTemplate)]
    private static Node BuildDigit() => new Node().Add(new Image { Sprite = ResultKit.CreamDigit(0) }).Node;
}
