namespace Joinery.Game;

/// <summary>Uploads the stored account's cloud snapshot. With no account, nothing is sent and no callback runs.</summary>
public sealed class ApiPostUserData(Node host) : BaseAPI(host)
{
    /// <param name="isCover">Replace the cloud's snapshot even when it is further on.</param>
    public void Request(string json, bool isCover)
    {
        if (LoginHelper.GetLoginUserInfo() is not { } account)
            return;

        SendScrambled(Post("con/udu", PayloadScrambler.eudd(json))
            .Param("userid", account.Id ?? "")
            .Param("cover_status", isCover ? 1 : 0));
    }
}
