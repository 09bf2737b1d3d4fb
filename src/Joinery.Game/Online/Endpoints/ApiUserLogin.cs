/*
 * Builds the login body in one of two ways, from a new guest's PlayerModel or from a UserInfo, and
 * posts both to the same path. The UserInfo form is filled key by key, because its fields depend
 * on the account type and a subclass can change the order of two of them through ContactOf.
 */
using System.Text.Json.Nodes;

namespace Joinery.Game;

/// <summary>What a guest registers with.</summary>
public sealed record PlayerModel(AuthType authType, string uniqId, string UserNick, string lastName, string email, string profileUrl);

/// <summary>Registers a guest, or logs an account in. The reply's "data" holds the "userId".</summary>
public class ApiUserLogin(Node host) : BaseAPI(host)
{
    private const string Path = "user/login";

    /// <summary>
    /// Only authType and UserNick are taken from the player; the other keys go out empty whatever
    /// the record holds.
    /// </summary>
    public void Request(PlayerModel player) => SendRequest(Post(Path, WireJson.Write(new
    {
        player.authType,
        uniqId = "",
        firstName = player.UserNick,
        lastName = "",
        email = "",
        profileUrl = "",
    })));

    public void Request(UserInfo account)
    {
        // An account that is neither Guest nor Facebook sends this key alone.
        var form = new JsonObject { ["authType"] = (int)account.AuthType };
        if (account.AuthType == AuthType.Guest)
        {
            form["firstName"] = account.Name ?? "";
            form["lastName"] = "";
        }
        else if (account.AuthType == AuthType.Facebook)
        {
            form["uniqId"] = account.ThirdPartyUserId ?? "";
            form["firstName"] = account.FirstName ?? "";
            form["lastName"] = account.LastName ?? "";
            // JsonObject keeps insertion order, so the order ContactOf yields is the order in the
            // body.
            foreach (var (name, value) in ContactOf(account))
                form[name] = value ?? "";
            // Names the account already stored here, if any; without one the key is left out
            // rather than sent empty.
            if (LoginHelper.GetLoginUserInfo()?.Id is { Length: > 0 } storedId)
                form["userId"] = storedId;
            form["isFirstLogin"] = account.IsFirstLogin;
        }

        SendRequest(Post(Path, WireJson.Write(form)));
    }

    protected virtual IEnumerable<(string Name, string? Value)> ContactOf(UserInfo account) =>
        [("email", account.Email), ("profileUrl", account.Picture)];
}

/// <summary>The same login with the picture ahead of the e-mail address.</summary>
public sealed class ApiUserLoginGuest(Node host) : ApiUserLogin(host)
{
    protected override IEnumerable<(string Name, string? Value)> ContactOf(UserInfo account) => base.ContactOf(account).Reverse();
}
