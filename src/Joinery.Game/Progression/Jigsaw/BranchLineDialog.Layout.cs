/*
 * Builds the side line's dialog: a preview above, and below it the jigsaw panel, whose labels and
 * buttons are handed to JigsawBranchEntry. That component fills in the texts and hooks up the
 * clicks when it is enabled, and it does not check its fields for null, so each must be assigned
 * by then.
 */
namespace Joinery.Game;

public sealed partial class BranchLineDialog
{
    [Template(DialogUtil.Folder + nameof(BranchLineDialog))]
    private static BranchLineDialog Build()
    {
        var dialog = new BranchLineDialog();
        var frame = dialog.AddFrame("jigsaw_title", height: 1180, hue: Hue.Purple);

        // It fades in as a whole, so its backdrop is dimmed from the start and fades in with it.
        dialog.background!.Alpha = dialog.BgAlpha;
        frame.CloseButton.Clicked += dialog.Close;
        var panel = frame.Panel;
        panel.AddInset(720, 520).At(0, 190).Add<JigsawPreview>();

        var entry = dialog.jigsawEntry = panel.Add(new JigsawBranchEntry());
        entry.level = panel.AddLabel(Theme.Heading, 700, 80).At(0, -120);
        // The lock text and the play button share nearly the same place, because OnEnable shows
        // just one of them.
        entry.lockContainer = panel.AddLabel(Theme.Body with { Color = Theme.Bad }, 700, 120).At(0, -250);
        entry.enterBtn = panel.AddButton("play", Hue.Green, 520, 150).At(0, -260);
        entry.listBtn = panel.AddIconButton("Icons/levels", Hue.Maple, 110).At(-300, -420);
        entry.helpBtn = panel.AddIconButton("Icons/help", Hue.Maple, 110).At(300, -420);
        return dialog;
    }
}
