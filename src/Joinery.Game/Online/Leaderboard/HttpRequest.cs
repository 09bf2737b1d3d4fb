namespace Joinery.Game;

/// <summary>Keeps this installation on the leaderboard: registers it as a guest and uploads its score. Failures are silent.</summary>
public sealed class HttpRequest : ComponentSingleton<HttpRequest>
{
    private bool isRegistering;
    private bool hasStartedOver;

    private static UserData User => UserData.Instance;

    /// <summary>Registers a guest account, unless the installation has a user id.</summary>
    public void Login()
    {
        if (User.UserId.Length > 0 || isRegistering)
            return;

        isRegistering = true;
        new ApiUserLogin(Node) { OnSuccess = OnLoginSuccess, OnError = (_, _) => isRegistering = false }
            .Request(new PlayerModel(AuthType.Guest, "", User.PlayerName, "", "", ""));
    }

    public void SendPlayerData()
    {
        string userId = User.UserId;
        if (userId.Length == 0)
            return;

        new ApiUploadData(Node) { OnError = (_, code) => OnUploadError(userId, code) }
            .Request(new PlayerUserData(userId, User.Coins, 0, User.GetCurrentLevel(), User.HighestScore));
    }

    public void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action? onPost = null) =>
        new ApiRankList(Node) { OnSuccess = onSuccess, OnError = onError, OnPost = onPost }.Request();

    // The component outlives the scenes, and a registration that failed is tried again with each of them.
    protected override void OnEnable() => Reg.EventDispatcher.AddEventListener(AppEventType.TRANSITION_IN, OnSceneLoaded);

    protected override void OnDisable() => Reg.EventDispatcher.RemoveEventListener(AppEventType.TRANSITION_IN, OnSceneLoaded);

    protected override void OnStart() => Login();

    private void OnSceneLoaded(AppEvent e) => Login();

    private void OnLoginSuccess(string reply)
    {
        isRegistering = false;

        // The player may have signed in while this was under way; the account's id then stays.
        if (User.UserId.Length == 0 && LooseJson.Parse(reply).Member("data").Member("userId").AsText() is { Length: > 0 } userId)
        {
            User.UserId = userId;
            Reg.PlatformAPI.recordUserId(userId);
        }

        SendPlayerData();
    }

    // An id that the server does not know would keep the player off its leaderboard for good.
    private void OnUploadError(string userId, int code)
    {
        if (code != ApiError.UnknownUser || userId != User.UserId || hasStartedOver)
            return;

        hasStartedOver = true;
        LoginHelper.Logout(Node);
        User.UserId = "";
        Login();
    }
}
