namespace Joinery.Game;

// The dialogs that the HUD's buttons and the endless end open.
public sealed partial class MainGameUIController
{
    private void OpenLoseDialog(int score) { }

    private void OpenPauseDialog() { }
}
