/*
 * Signs a player in by two steps: a BaseLogin component supplies the account, then ApiUserLogin
 * trades it for the web API's user id. On success the server's answer is written into that
 * account, UserData switches to it and it is stored, all before the caller is told. Failures of
 * either step meet in OnFail. The caller sets both callbacks first and then calls Login.
 */
using System.Text.Json;

namespace Joinery.Game;

/// <summary>The login flow: finds out who the player is, logs the account in at the web API and stores it.</summary>
public sealed class UserLogin : Component
{
    private const string TemplatePath = "Prefabs/UserLogin";

    private bool isShowLoading;
    /// <summary>
    /// True while this flow has the loading dialog up, so that it ends only a loading it started.
    /// </summary>
    private bool holdsLoading;

    public Action<UserInfo>? OnLoginSuccess { get; set; }

    public Action<string>? OnLoginFail { get; set; }

    public static UserLogin Instantiate(Node parent) => Templates.Instantiate<UserLogin>(TemplatePath, parent);

    public void Login(AuthType type, bool isShowLoading)
    {
        Reg.PlatformAPI.ReportEvent("user", "login", $"type_{(int)type}");
        this.isShowLoading = isShowLoading;
        if (type == AuthType.Facebook)
            LoginWithNetwork();
        else if (type == AuthType.Guest)
            Node.Add(new GuestLogin { OnLoginSuccess = LoginInternal }).Login();
    }

    /// <summary>Whether a social account is stored; when not, its login starts.</summary>
    public bool CheckIsLogin()
    {
        if (LoginHelper.IsLoggedIn(AuthType.Facebook))
            return true;

        // Returns false before the login has ended; the outcome arrives through the callbacks.
        Login(AuthType.Facebook, isShowLoading: false);
        return false;
    }

    // The web call dies with this node, and would leave the loading dialog up for ever.
    protected override void OnDestroy() => HideLoading();

    [Template(TemplatePath)]
    private static UserLogin Build() => new Node().Add<UserLogin>();

    private void LoginWithNetwork()
    {
        // The network step shows the loading dialog whatever isShowLoading says; that flag only
        // governs the web call in LoginInternal.
        Report("start");
        ShowLoading();
        Node.Add(new FacebookLogin
        {
            OnLoginSuccess = account =>
            {
                Report("success");
                LoginInternal(account);
            },
            OnLoginFail = message =>
            {
                OnFail(message);
                Report($"fail_{message}");
            },
        }).Login();

        static void Report(string step) => Reg.PlatformAPI.ReportEvent("user", "fb_login", step);
    }

    private void LoginInternal(UserInfo account)
    {
        // The kit can answer after this node is gone. Going on would reopen the loading dialog
        // after OnDestroy had closed it.
        if (IsDestroyed)
            return;

        if (isShowLoading)
            ShowLoading();
        new ApiUserLogin(Node) { OnSuccess = reply => OnSuccess(account, reply), OnError = (message, _) => OnFail(message) }
            .Request(account);
    }

    private void OnSuccess(UserInfo account, string reply)
    {
        var data = LooseJson.Parse(reply).Member("data");
        // A reply without a user id counts as a failure, and this test comes before any change to
        // the account or UserData.
        if (data.Member("userId").AsText() is not { Length: > 0 } userId)
        {
            OnFail("Data is empty!");
            return;
        }

        // The server's type, name and picture replace the network's; the email and the network's
        // user id stay. SaveUserInfo writes the whole account, so set every field before it.
        account.AuthType = (AuthType)data.Member("authType").AsInt();
        account.Id = userId;
        account.Name = data.Member("name").AsText();
        UserData.Instance.BecomeAccount(account.Id, account.Name);
        account.Picture = data.Member("profileUrl").AsText();
        account.IsFirstLogin = data.Member("isFirstLogin")?.ValueKind == JsonValueKind.True;
        LoginHelper.SaveUserInfo(account);
        HideLoading();
        OnLoginSuccess?.Invoke(account);
    }

    private void OnFail(string message)
    {
        HideLoading();
        OnLoginFail?.Invoke(message);
        // Cleared after the callback, which can therefore still read whether the data-sync button
        // began this login.
        Reg.IsLoginFromSync = false;
    }

    private void ShowLoading()
    {
        holdsLoading = true;
        LoadingDialog.StartLoading(false);
    }

    private void HideLoading()
    {
        if (holdsLoading)
            LoadingDialog.EndLoading(false);
        // Makes a second call harmless, as when OnDestroy follows a finished login.
        holdsLoading = false;
    }
}
