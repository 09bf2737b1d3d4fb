namespace Joinery.Game;

/// <summary>The account stored on this device. Having one is what "signed in" means: nothing asks the server.</summary>
public static class LoginHelper
{
    public const string PREF_KEY = "UserAuth";

    private static readonly AppLocal<UserInfo?> cached = new();

    public static UserInfo? GetLoginUserInfo() => cached.Value ??= UserInfo.Parse(EnginePrefs.GetString(PREF_KEY));

    public static void SaveUserInfo(UserInfo account)
    {
        cached.Value = account;
        EnginePrefs.SetString(PREF_KEY, UserInfo.ConvertToJson(account));
    }

    public static bool IsLoggedIn() => GetLoginUserInfo() is not null;

    public static bool IsLoggedIn(AuthType type) => GetLoginUserInfo()?.AuthType == type;

    /// <summary>Signed in, and not as a guest.</summary>
    public static bool IsFormalLoggedIn() => GetLoginUserInfo() is { AuthType: not AuthType.Guest };

    /// <summary>
    /// Forgets the account, its id and name included, and goes on as the guest from before it, or as a new one; false when
    /// there was no account. The progress is left alone.
    /// </summary>
    /// <param name="host">Carries the component that logs out of the social network.</param>
    public static bool Logout(Node host)
    {
        if (!IsLoggedIn())
            return false;

        if (IsLoggedIn(AuthType.Facebook))
            host.Add<FacebookLogin>().Logout();
        EnginePrefs.DeleteKey(PREF_KEY);
        cached.Value = null;
        UserData.Instance.BecomeGuest();
        if (UserData.Instance.UserId.Length == 0 && HttpRequest.HasInstance)
            HttpRequest.Instance.Login();
        return true;
    }
}
