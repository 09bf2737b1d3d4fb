namespace Joinery.Game;

/// <summary>Signs the player in. It shows while nobody is, so it can share its place with a <see cref="LogOutButton"/>.</summary>
public sealed class LoginButton : Component
{
    /// <summary>Both account buttons act once their press has played out.</summary>
    internal const float ClickSeconds = 0.3f;

    public GameButton loginBtn = null!;

    private UserLogin? flow;

    /// <summary>The button hangs under a node of its own, which keeps listening while the button is hidden.</summary>
    public static LoginButton Create(Node parent, float width = 480, float height = 130)
    {
        var node = parent.Child(nameof(LoginButton)).Sized(width, height);
        var button = node.AddButton("sign_in", Hue.Blue, width, height, "Icons/account");
        button.isSound = false;
        return node.Add(new LoginButton { loginBtn = button });
    }

    public void Login()
    {
        Reg.IsLoginFromSync = false;
        loginBtn.Interactable = false;
        Sounds.Click(volume: 1);
        After(ClickSeconds, StartLogin);
    }

    /// <summary>Signs in on behalf of the data-sync button.</summary>
    public void DataSyncLogin()
    {
        if (!loginBtn.Interactable)
            return;

        Reg.IsLoginFromSync = true;
        loginBtn.Interactable = false;
        StartLogin();
    }

    protected override void OnStart()
    {
        loginBtn.Node.Active = !LoginHelper.IsLoggedIn(AuthType.Facebook);
        loginBtn.Clicked += Login;
        Reg.EventDispatcher.AddEventListener(AppEventType.LOGIN_SUCCESS_SETACTIVE, SetActive);
        Reg.EventDispatcher.AddEventListener(AppEventType.LOGOUT_SETACTIVE, SetActive);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.LOGIN_SUCCESS_SETACTIVE, SetActive);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.LOGOUT_SETACTIVE, SetActive);
    }

    private void SetActive(AppEvent e) => loginBtn.Node.Active = e.GetValue<bool>();

    private void StartLogin()
    {
        flow?.Node.Destroy();
        flow = UserLogin.Instantiate(Node);
        flow.OnLoginSuccess = OnLoginSuccess;
        flow.OnLoginFail = OnLoginFail;
        flow.Login(AuthType.Facebook, isShowLoading: true);
        Reg.PlatformAPI.ReportEvent("rank", "login", "");
    }

    private void OnLoginSuccess(UserInfo account)
    {
        loginBtn.Interactable = true;
        loginBtn.Node.Active = false;
        Reg.EventDispatcher.DispatchEvent(AppEventType.LOGIN_SUCCESS, account);
        Reg.EventDispatcher.DispatchEvent(AppEventType.LOGIN_SUCCESS_SETACTIVE, false);
        Reg.PlatformAPI.ReportEvent("rank", "login_success", "");
    }

    private void OnLoginFail(string message)
    {
        loginBtn.Interactable = true;
        Reg.EventDispatcher.DispatchEvent(AppEventType.LOGIN_FAIL, message);
        Reg.IsLoginFromSync = false;
        TipController.Instance.ShowTip(LocalizedText.Text("login_failed") + FacebookLogin.Explain(message));
    }
}
