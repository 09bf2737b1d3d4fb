namespace Joinery.Game;

/// <summary>Signs the player in. It shows while nobody is, so it can share its place with a <see cref="LogOutButton"/>.</summary>
public sealed class LoginButton : Component
{
    public GameButton loginBtn = null!;

    /// <summary>The punch that a click plays; the button acts when it has played out.</summary>
    public MButton punch = null!;

    private UserLogin? flow;

    /// <summary>The button hangs under a node of its own, which keeps listening while the button is hidden.</summary>
    public static LoginButton Create(Node parent, float width = 480, float height = 130)
    {
        var node = parent.Child(nameof(LoginButton)).Sized(width, height);
        var button = node.AddButton("sign_in", Hue.Blue, width, height, "Icons/account");
        return node.Add(new LoginButton { loginBtn = button, punch = PunchOf(button) });
    }

    public void Login()
    {
        Reg.IsLoginFromSync = false;
        loginBtn.Interactable = false;
        Sounds.Click(volume: 1);
        punch.PlayClickAnimation(StartLogin);
    }

    /// <summary>
    /// An account button clicks with a punch in place of the squash under the finger, which would fight it over the
    /// button's scale; its own click sound is the louder one that the click plays.
    /// </summary>
    internal static MButton PunchOf(GameButton button)
    {
        (button.isSound, button.hasAnim) = (false, false);
        return button.Node.Add(new MButton());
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
        loginBtn.Node.Active = CanSignIn && !LoginHelper.IsLoggedIn(AuthType.Facebook);
        loginBtn.Clicked += Login;
        Reg.EventDispatcher.AddEventListener(AppEventType.LOGIN_SUCCESS_SETACTIVE, SetActive);
        Reg.EventDispatcher.AddEventListener(AppEventType.LOGOUT_SETACTIVE, SetActive);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.LOGIN_SUCCESS_SETACTIVE, SetActive);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.LOGOUT_SETACTIVE, SetActive);
    }

    /// <summary>Without the host's sign-in kit there is nobody to sign in as, so the button is not offered at all.</summary>
    public static bool CanSignIn => FacebookLogin.Sdk is not null;

    private void SetActive(AppEvent e) => loginBtn.Node.Active = CanSignIn && e.GetValue<bool>();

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
