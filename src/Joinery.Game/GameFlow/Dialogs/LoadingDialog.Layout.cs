/*
 * Builds the loading dialog's backdrop, spinner and text for two template paths, so the shared
 * dialog and the timed one look alike and differ only in how they are opened.
 */
namespace Joinery.Game;

public sealed partial class LoadingDialog
{
    [Template(DialogUtil.Folder + nameof(LoadingDialog))]
    [Template(DialogUtil.Folder + TimedTemplate)]
    private static LoadingDialog Build()
    {
        var dialog = new LoadingDialog();
        var root = dialog.AddBackdrop();
        dialog.background!.Alpha = dialog.BgAlpha;
        root.AddSurface("Ui/panel_dark", 320, 336).AddSpinner(150, Theme.Gold).At(0, 10);
        dialog.loadingText = root.AddText("loading", Theme.OnWood with { Size = 56 }, 800, 80).At(0, -230);
        return dialog;
    }
}
