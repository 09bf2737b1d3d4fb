namespace Joinery.Game;

/// <summary>Downloads the weekly ranking.</summary>
public sealed class ApiGlobalDailyRank(Node host) : BaseAPI(host)
{
    private const int WeeklyType = 2;
    private const int CacheSeconds = 300;

    /// <summary>Reads an unscrambled reply; null when it holds no ranking.</summary>
    public static WeeklyRankingData? ParseResponse(string? text) => WireJson.Read<Reply>(text)?.Data;

    public static string? GetExpireTime(string? text) => ParseResponse(text)?.expireTime;

    public void Request(bool force)
    {
        (Expired, ForceRequest) = (CacheSeconds, force);
        SendScrambled(Get("level/weekHot").Param("type", WeeklyType));
    }

    private sealed record Reply(WeeklyRankingData? Data);
}
