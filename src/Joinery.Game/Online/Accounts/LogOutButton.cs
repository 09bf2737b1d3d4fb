namespace Joinery.Game;

/// <summary>Signs the player out. That wipes the local progress, so it happens only once the cloud is known to hold it.</summary>
public sealed class LogOutButton : Component
{
    public GameButton logoutBtn = null!;

    /// <summary>The punch that a click plays; the button acts when it has played out.</summary>
    public MButton punch = null!;

    /// <summary>The button hangs under a node of its own, which keeps listening while the button is hidden.</summary>
    public static LogOutButton Create(Node parent, float width = 480, float height = 130)
    {
        var node = parent.Child(nameof(LogOutButton)).Sized(width, height);
        var button = node.AddButton("sign_out", Hue.Red, width, height, "Icons/logout");
        return node.Add(new LogOutButton { logoutBtn = button, punch = LoginButton.PunchOf(button) });
    }

    public void LogOut()
    {
        Sounds.Click(volume: 1);
        punch.PlayClickAnimation(() => ConfirmDialog.ShowDialog(LocalizedText.Text("notice_disconnect_text"), LogOutAction));
    }

    public void LogOutAction()
    {
        if (!LoginHelper.IsLoggedIn(AuthType.Facebook))
            return;

        LoadingDialog.StartLoading();
        CloudDataManager.Instance.Upload(CloudDataManager.Instance.GetLastedLocalData(), isCover: false, OnUploaded);
    }

    protected override void OnStart()
    {
        logoutBtn.Node.Active = LoginHelper.IsLoggedIn(AuthType.Facebook);
        logoutBtn.Clicked += LogOut;
        Reg.EventDispatcher.AddEventListener(AppEventType.LOGIN_SUCCESS_SETACTIVE, SetActive);
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.LOGIN_SUCCESS_SETACTIVE, SetActive);

    private void SetActive(AppEvent e) => logoutBtn.Node.Active = true;

    private void OnUploaded(UploadResult result)
    {
        LoadingDialog.EndLoading();
        if (result is UploadResult.Failed or UploadResult.Behind)
        {
            string why = result == UploadResult.Failed
                ? LocalizedText.Text("logout_not_saved")
                : LocalizedText.Text("logout_cloud_ahead");
            CommonMsgDialog.ShowDialog(LocalizedText.Text("warning"), why, LocalizedText.Text("ok"), null, null);
            return;
        }

        LoginHelper.Logout(CloudDataManager.Instance.Node);
        logoutBtn.Node.Active = false;
        Reg.EventDispatcher.DispatchEvent(AppEventType.LOGOUT_SETACTIVE, true);
        Reg.PlatformAPI.ReportEvent("settings_dialog", "logout", "");

        // A server that has lost the account can keep nothing for it, so the progress stays on the device.
        if (result == UploadResult.Stored)
            CloudDataManager.Instance.ResetProgress();
    }
}
