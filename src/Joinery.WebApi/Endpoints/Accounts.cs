using System.Security.Cryptography;
using System.Text;

namespace Joinery.WebApi;

/// <summary>
/// Registration and login. The protocol has no token, so the user id is the player's secret; others see only
/// <see cref="Player.Number"/>.
/// </summary>
internal sealed class Accounts(Database database, RandomBytes random)
{
    private const int NetworkAccount = 1;
    private const int GuestAccount = 3;
    private const int SecretBytes = 16;
    private const int MaxTextLength = 512;
    private const int MaxNameLength = 24;

    public object Login(ApiRequest request)
    {
        var body = RequestJson.Parse(request.Body);
        int authType = body.Integer("authType");
        string name = Tidy($"{body.Text("firstName", MaxTextLength)} {body.Text("lastName", MaxTextLength)}");

        // A "userId" in the body is not read: an account is reached by its own network id and in no other way.
        var (userId, isFirstLogin) = authType switch
        {
            GuestAccount => (RegisterGuest(name), true),
            NetworkAccount => SignIn(body.Text("uniqId", MaxTextLength), name, body.Text("profileUrl", MaxTextLength)),
            _ => throw Refusal.Malformed("authType is neither 1 nor 3"),
        };
        var player = Require(userId);
        return new { userId, authType, name = player.ShownName, profileUrl = player.Picture, isFirstLogin };
    }

    public Player? Find(string? userId) => userId == null
        ? null
        : database.Query($"SELECT {Player.Columns} FROM players WHERE user_hash = $1", Player.Read, Hash(userId)).SingleOrDefault();

    public Player Require(string? userId) => Find(userId) ?? throw Refusal.UnknownUser();

    private string RegisterGuest(string name)
    {
        string userId = Convert.ToHexStringLower(NewSecret());
        database.Execute("INSERT INTO players (user_hash, name, picture) VALUES ($1, $2, '')", Hash(userId), name);
        return userId;
    }

    private (string UserId, bool IsFirstLogin) SignIn(string networkId, string name, string picture)
    {
        if (networkId.Length == 0)
            throw Refusal.Malformed("uniqId is empty");

        // Other players get to see the picture's address, and the game builds it from the network id, which opens the account.
        if (picture.Contains(networkId))
            picture = "";

        return database.Transact(() =>
        {
            var known = database.Query("SELECT salt FROM players WHERE network_hash = $1", row => (byte[])row[0], Hash(networkId));
            if (known is [var knownSalt])
                return (UserIdOf(networkId, knownSalt), false);

            var salt = NewSecret();
            string userId = UserIdOf(networkId, salt);
            database.Execute(
                "INSERT INTO players (user_hash, network_hash, salt, name, picture) VALUES ($1, $2, $3, $4, $5)",
                Hash(userId), Hash(networkId), salt, name, picture);
            return (userId, true);
        });
    }

    // Every login must get the same id back although it is not stored; the random salt makes it unguessable.
    private static string UserIdOf(string networkId, byte[] salt) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(networkId)), 0, SecretBytes);

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private static string Tidy(string name) =>
        string.Concat(name.Trim().EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(MaxNameLength)).Trim();

    private byte[] NewSecret()
    {
        var secret = new byte[SecretBytes];
        random(secret);
        return secret;
    }
}
