namespace Joinery.Game;

/// <summary>The weekly ranking as the server sends it.</summary>
public sealed record WeeklyRankingData(FriendItem? user, string? expireTime, LastInfo? lastInfo, FriendItem?[]? lists);

/// <summary>One player's week. Without stars there is no rank.</summary>
public sealed record FriendItem(string? userId, string? name, string? profileUrl, int stars, int ranking)
{
    public int ranking { get; } = stars == 0 ? 0 : ranking;
}

/// <summary>How the previous week ended.</summary>
public sealed record LastInfo(string? stars, int ranking, string? rewardCoins, bool isReceive, string? winner);
