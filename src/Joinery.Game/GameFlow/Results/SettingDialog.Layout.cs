/*
 * Builds the settings dialog's node tree and fills the fields that the other half of the class
 * works with. Build lays out the frame, the two switches, a grid of cells, the account row and the
 * version line, placing cells through AddCell, CellX and CellY. OnEnable then reads those fields
 * to create the switches and subscribe the handlers, so each button it binds must be assigned by
 * then. Only the redeem and version clicks are wired here.
 */
namespace Joinery.Game;

public sealed partial class SettingDialog
{
    private const float ColumnGap = 456;
    private const float RowGap = 140;
    private const float ButtonWidth = 440;
    private const float ButtonHeight = 110;

    /// <summary>Spans both columns, for the words that run long in most languages.</summary>
    private const float WideWidth = ColumnGap + ButtonWidth;

    [Template(DialogUtil.Folder + nameof(SettingDialog))]
    private static SettingDialog Build()
    {
        var dialog = new SettingDialog();
        var frame = dialog.AddFrame("settings", height: 1260, Hue.Blue, width: 1010);
        frame.CloseButton.isSound = false;
        dialog.backButton = frame.CloseButton;

        var panel = frame.Panel;
        var switches = panel.AddAcross(60).At(0, 440);
        (dialog.musicButton, dialog.musicImage) = PauseDialog.AddSwitch(switches, "Icons/music");
        (dialog.soundButton, dialog.soundImage) = PauseDialog.AddSwitch(switches, "Icons/sound");

        // A cloud save belongs to an account: where none can be signed in to, the account's buttons are left out.
        var canSignIn = LoginButton.CanSignIn;
        var rateUs = AddCell(panel, CellX(0), 0, "rate_title", "Icons/star", Hue.Gold);
        var feedback = AddCell(panel, CellX(1), 0, "feedback", "Icons/mail", Hue.Blue);
        var share = AddCell(panel, CellX(0), 1, "share", "Icons/share", Hue.Blue);
        var language = AddCell(panel, CellX(1), 1, "language", "Icons/language", Hue.Blue);
        // With no sync cell beside it, the gift cell moves to the middle of its row.
        var redeem = AddCell(panel, canSignIn ? CellX(0) : 0, 2, "gift_title", "Icons/gift", Hue.Purple);
        var dataSync = AddCell(panel, CellX(1), 2, "cloud_sync", "Icons/cloud", Hue.Green);
        var restore = AddCell(panel, 0, 3, "restore", "Icons/download", Hue.Purple, WideWidth);
        (dialog.rateUsBtn, dialog.feedbackBtn, dialog.shareBtn, dialog.languageButton) = (rateUs, feedback, share, language);
        (dialog.dataSyncButton, dialog.restoreButton, dialog.redeemBtn) = (dataSync, restore, redeem.Node);
        // The field keeps only this button's node, so the click is not among the bindings that
        // OnEnable adds and OnDisable removes.
        redeem.Clicked += dialog.OnRedeemClick;

        var account = panel.Child("Account").At(0, CellY(4));
        dialog.LoginButton = LoginButton.Create(account, WideWidth, ButtonHeight);
        var logOut = LogOutButton.Create(account, WideWidth, ButtonHeight);
        // The sync button is hidden rather than left unbuilt, because Bindings subscribes to it
        // whether or not sign-in is possible.
        dataSync.Node.Active = account.Active = canSignIn;
        panel.ShareCaptionSize(rateUs, feedback, share, language, redeem, dataSync, restore, dialog.LoginButton.loginBtn, logOut.logoutBtn);

        var version = panel.Child("Version").Sized(700, 70).At(0, -440);
        dialog.versionTxt = version.AddLabel(Theme.Small, 700, 60);
        version.Add<AnimatedButton>().Clicked += dialog.OnTestClick;
        version.Get<AnimatedButton>()!.isSound = false;
        return dialog;
    }

    private static GameButton AddCell(Node panel, float x, int row, string key, string icon, Hue hue, float width = ButtonWidth)
    {
        var button = panel.AddButton(key, hue, width, ButtonHeight, icon).At(x, CellY(row));
        button.isSound = false;
        return button;
    }

    /// <summary>
    /// Columns 0 and 1 centre at -228 and 228, which leaves 16 between buttons 440 wide.
    /// </summary>
    private static float CellX(int column) => (column - 0.5f) * ColumnGap;

    /// <summary>
    /// Rows go down from 270: row 2 is at -10 and the account row, 4, at -290.
    /// </summary>
    private static float CellY(int row) => 270 - row * RowGap;
}
