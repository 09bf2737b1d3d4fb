namespace Joinery.Game;

public sealed partial class SettingDialog
{
    private const float ColumnGap = 430;
    private const float RowGap = 150;
    private const float ButtonWidth = 410;
    private const float ButtonHeight = 110;

    [Template(DialogUtil.Folder + nameof(SettingDialog))]
    private static SettingDialog Build()
    {
        var dialog = new SettingDialog();
        var frame = dialog.AddFrame("settings", height: 1240, Hue.Blue, width: 960);
        frame.CloseButton.isSound = false;
        dialog.backButton = frame.CloseButton;

        var panel = frame.Panel;
        var switches = panel.AddAcross(60).At(0, 400);
        (dialog.musicButton, dialog.musicImage) = PauseDialog.AddSwitch(switches, "Icons/music");
        (dialog.soundButton, dialog.soundImage) = PauseDialog.AddSwitch(switches, "Icons/sound");

        dialog.rateUsBtn = AddCell(panel, 0, 0, "rate_title", "Icons/star", Hue.Gold);
        dialog.feedbackBtn = AddCell(panel, 1, 0, "feedback", "Icons/mail", Hue.Blue);
        dialog.shareBtn = AddCell(panel, 0, 1, "share", "Icons/share", Hue.Blue);
        dialog.languageButton = AddCell(panel, 1, 1, "language", "Icons/language", Hue.Blue);
        dialog.restoreButton = AddCell(panel, 0, 2, "restore", "Icons/download", Hue.Purple);
        var redeem = AddCell(panel, 1, 2, "gift_title", "Icons/gift", Hue.Purple);
        redeem.Clicked += dialog.OnRedeemClick;
        dialog.redeemBtn = redeem.Node;
        dialog.dataSyncButton = AddCell(panel, 0, 3, "cloud_sync", "Icons/cloud", Hue.Green);

        var account = panel.Child("Account").At(CellX(1), CellY(3));
        dialog.LoginButton = LoginButton.Create(account, ButtonWidth, ButtonHeight);
        LogOutButton.Create(account, ButtonWidth, ButtonHeight);

        // A cloud save belongs to an account: where none can be signed in to, its row is left out.
        dialog.dataSyncButton.Node.Active = account.Active = LoginButton.CanSignIn;

        var version = panel.Child("Version").Sized(700, 70).At(0, -440);
        dialog.versionTxt = version.AddLabel(Theme.Small, 700, 60);
        version.Add<AnimatedButton>().Clicked += dialog.OnTestClick;
        version.Get<AnimatedButton>()!.isSound = false;
        return dialog;
    }

    private static GameButton AddCell(Node panel, int column, int row, string key, string icon, Hue hue)
    {
        var button = panel.AddButton(key, hue, ButtonWidth, ButtonHeight, icon).At(CellX(column), CellY(row));
        button.isSound = false;
        return button;
    }

    private static float CellX(int column) => (column - 0.5f) * ColumnGap;

    private static float CellY(int row) => 210 - row * RowGap;
}
