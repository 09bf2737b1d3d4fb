using System.Security.Cryptography;
using System.Text;

namespace Joinery.Host;

/// <summary>
/// Stands in for a social network. An identity is a slow hash of a name and a passphrase, so the same pair is the same
/// player on any machine, and the passphrase is neither stored nor sent.
/// </summary>
internal sealed class StandInSocialSdk : ISocialSdk
{
    // Changing either of these locks every player out of their cloud save.
    private const int HashRounds = 600_000;
    private const string SaltPrefix = "Joinery sign-in:";

    private string signedInName = "";

    public bool IsInitialized { get; private set; }

    public AccessToken? CurrentToken { get; private set; }

    // The sheet is one of the game's dialogs, so the game is never covered.
    public void Initialize(Action onDone, Action<bool>? onGameShown = null)
    {
        IsInitialized = true;
        onDone();
    }

    public void ActivateApp() => Log.Debug("Sign-in is active.");

    public void LogIn(IReadOnlyList<string> readPermissions, Action onDone)
    {
        var app = App.Current;
        LogOut();
        SignInSheet.ShowDialog(onCancel: () => app.Post(onDone), onSubmit: (name, passphrase) =>
        {
            if (app.Setup.UsesWorkers)
                Task.Run(Identify);
            else
                Identify();

            void Identify()
            {
                string userId = DeriveUserId(name, passphrase);
                app.Post(() =>
                {
                    (signedInName, CurrentToken) = (name, new AccessToken(userId, text: ""));
                    onDone();
                });
            }
        });
    }

    /// <summary>The graph holds one thing: the signed-in player's own profile.</summary>
    public void Query(string path, Action<IReadOnlyDictionary<string, string>?> onResult) =>
        onResult(CurrentToken is { } token && path.Split('?')[0] == "/me"
            ? new Dictionary<string, string> { ["id"] = token.UserId, ["name"] = signedInName, ["first_name"] = signedInName }
            : null);

    public void LogOut() => (signedInName, CurrentToken) = ("", null);

    private static string DeriveUserId(string name, string passphrase)
    {
        byte[] salt = Encoding.UTF8.GetBytes(SaltPrefix + name.ToLowerInvariant());
        return Convert.ToHexStringLower(
            Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, HashRounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes));
    }
}
