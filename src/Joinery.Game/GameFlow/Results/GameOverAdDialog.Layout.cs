/*
 * Builds the endless revive offer from the shared ReviveLayout, then shifts and shrinks its
 * showpiece to make room for a score plate, whose number Show writes when the dialog opens.
 */
namespace Joinery.Game;

public sealed partial class GameOverAdDialog
{
    [Template(DialogUtil.Folder + nameof(GameOverAdDialog))]
    private static GameOverAdDialog Build()
    {
        var dialog = new GameOverAdDialog();
        var panel = ReviveLayout.Build(dialog, "revive_endless_text");
        panel.Find("Showpiece")!.At(0, 310).Scaled(0.72f);
        var plate = panel.AddInset(420, 120).At(0, 140);
        plate.AddText("score", Theme.Line with { Color = Theme.FaintInk }, 160, 70).At(-110, 0);
        dialog.score = plate.AddLabel(Theme.Heading with { Size = 72 }, 220, 96).At(80, 2);
        return dialog;
    }
}
