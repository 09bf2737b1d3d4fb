namespace Joinery.Game;

// The dialogs that the HUD's buttons and the endless end open.
public sealed partial class MainGameUIController
{
    private static void OpenLoseDialog(int score) => LoseDialog.ShowDialog(score);

    private static void OpenPauseDialog() => PauseDialog.ShowDialog();
}
