using System.Text.Json;

namespace Joinery.Game;

public enum AuthType
{
    Facebook = 1,
    Google = 2,
    Guest = 3,
}

/// <summary>The signed-in account.</summary>
public sealed class UserInfo
{
    /// <summary>The web API's user id.</summary>
    public string? Id { get; set; }

    public string? Name { get; set; }

    public string? FirstName { get; set; }

    public string? LastName { get; set; }

    /// <summary>The address of the profile picture.</summary>
    public string? Picture { get; set; }

    /// <summary>The social network's access token. It is never stored.</summary>
    public string? Token { get; set; }

    public AuthType AuthType { get; set; }

    /// <summary>The social network's user id.</summary>
    public string? ThirdPartyUserId { get; set; }

    public string? Email { get; set; }

    /// <summary>The server had not seen this account before.</summary>
    public bool IsFirstLogin { get; set; }

    public static string ConvertToJson(UserInfo account) => WireJson.Write(new
    {
        id = GetNotNullValue(account.Id),
        name = GetNotNullValue(account.Name),
        first_name = GetNotNullValue(account.FirstName),
        last_name = GetNotNullValue(account.LastName),
        picture = GetNotNullValue(account.Picture),
        token = "",
        auth_type = (int)account.AuthType,
        third_party_user_id = GetNotNullValue(account.ThirdPartyUserId),
        email = GetNotNullValue(account.Email),
        isFirstLogin = account.IsFirstLogin,
    });

    /// <summary>The account in a stored text; null when the text is not a JSON object.</summary>
    public static UserInfo? Parse(string? text)
    {
        var json = LooseJson.Parse(text);
        return json?.ValueKind != JsonValueKind.Object ? null : new UserInfo
        {
            Id = Text("id"),
            Name = Text("name"),
            FirstName = Text("first_name"),
            LastName = Text("last_name"),
            Picture = Text("picture"),
            Token = Text("token"),
            AuthType = (AuthType)json.Member("auth_type").AsInt(),
            ThirdPartyUserId = Text("third_party_user_id"),
            Email = Text("email"),
            IsFirstLogin = json.Member("isFirstLogin")?.ValueKind == JsonValueKind.True,
        };

        string? Text(string key) => json.Member(key) is null ? null : json.Member(key).AsText();
    }

    public static string GetNotNullValue(string? text) => text ?? "";
}
