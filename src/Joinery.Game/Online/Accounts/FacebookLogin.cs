/*
 * Runs one sign-in or sign-out against the shared kit as a chain of callbacks: initialise if
 * needed, log in, look for a token, query the profile, build a UserInfo. Each sign-in step either
 * starts the next or ends the chain through NotifySuccess or NotifyError, which also schedule the
 * component's removal. Set the handlers before calling Login, because without a kit the failure is
 * reported before Login returns.
 */
namespace Joinery.Game;

/// <summary>Signs in through the social network's kit and turns its profile into an account.</summary>
public sealed class FacebookLogin : BaseLogin
{
    /// <summary>
    /// HandleProfile reads the id, names and email by these field names, so one dropped here
    /// arrives there as null.
    /// </summary>
    private const string ProfileQuery = "/me?fields=id,first_name,last_name,name,email,picture";

    // Why a login failed, as analytics record it in every language.
    private const string NotReady = "Facebook SDK is not inited yet!";
    private const string Cancelled = "User cancelled login";
    private const string NoProfile = "No IResult!";

    /// <summary>
    /// A reason passed to NotifyError without an entry here reaches the player untranslated.
    /// </summary>
    private static readonly Dictionary<string, string> ReasonTexts =
        new() { [NotReady] = "login_not_ready", [Cancelled] = "login_cancelled", [NoProfile] = "login_no_profile" };

    private static readonly string[] Permissions = ["public_profile", "email", "user_friends"];
    private static readonly AppLocal<ISocialSdk?> sdk = new();

    /// <summary>Handed in at boot. Without one, every login fails.</summary>
    public static ref ISocialSdk? Sdk => ref sdk.Value;

    public Action? OnInitialized { get; set; }

    // Names under ".invalid" are reserved, so the defaults can be nobody's.
    private static string GraphAddress => Settings.Get("graphAddress", "https://graph.invalid/", OperatorSettings.IsWebAddress);

    private static string MailDomain => Settings.Get("mailDomain", "players.invalid");

    private static SettingsSection Settings => OperatorSettings.Root.Section("signIn");

    public override void Login()
    {
        // A null kit does not match this pattern, so it goes straight to DoLogin, which reports
        // NotReady. Game time stands still while the kit covers the game.
        if (Sdk is { IsInitialized: false })
            Sdk.Initialize(DoLogin, isGameShown => Time.Scale = isGameShown ? 1 : 0);
        else
            DoLogin();
    }

    public override void Logout()
    {
        if (Sdk is { IsInitialized: false })
            Sdk.Initialize(DoLogout, isGameShown => Time.Scale = isGameShown ? 1 : 0);
        else
            DoLogout();
    }

    /// <summary>A failure's reason as the player reads it. The server's own messages stay as they are.</summary>
    public static string Explain(string reason) =>
        ReasonTexts.TryGetValue(reason, out var key) ? LocalizedText.Text(key) : reason;

    public void RequestProfilePic() => Sdk?.Query("/me/picture?type=square&height=128&width=128", _ => { });

    public void RequestFriends() =>
        Sdk?.Query("/me/friends", result => Reg.PlatformAPI.PrintLog($"Friends: {result?.GetValueOrDefault("data")}"));

    private void DoLogin()
    {
        // Checked again because this also runs as the callback of Initialize, which carries no
        // result.
        if (Sdk is not { IsInitialized: true } kit)
        {
            NotifyError(NotReady);
            return;
        }

        kit.ActivateApp();
        OnInitialized?.Invoke();
        kit.LogIn(Permissions, () => AuthCallback(kit));
    }

    private void DoLogout()
    {
        // Without a kit both calls are skipped, and the component still removes itself.
        Sdk?.ActivateApp();
        Sdk?.LogOut();
        RemoveFromNode();
    }

    private void AuthCallback(ISocialSdk kit)
    {
        // LogIn's callback says nothing of the outcome, so a missing token is what marks a
        // cancelled login.
        if (kit.CurrentToken is { } token)
            kit.Query(ProfileQuery, profile => HandleProfile(profile, token));
        else
            NotifyError(Cancelled);
    }

    private void HandleProfile(IReadOnlyDictionary<string, string>? profile, AccessToken token)
    {
        if (profile is null)
        {
            NotifyError(NoProfile);
            return;
        }

        NotifySuccess(new UserInfo
        {
            Name = profile.GetValueOrDefault("name"),
            FirstName = profile.GetValueOrDefault("first_name"),
            LastName = profile.GetValueOrDefault("last_name"),
            Picture = $"{GraphAddress.TrimEnd('/')}/{token.UserId}/picture?type=large",
            AuthType = AuthType.Facebook,
            Token = token.Text,
            ThirdPartyUserId = token.UserId,
            Email = profile.GetValueOrDefault("email") ?? $"{profile.GetValueOrDefault("id")}@{MailDomain}",
        });
    }
}
