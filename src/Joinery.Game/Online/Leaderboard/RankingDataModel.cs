namespace Joinery.Game;

/// <summary>The leaderboard's reply.</summary>
public sealed record RankingDataModel(int code, string? msg, RankingListModel? data);

/// <summary>The player's own row, and the top rows in order.</summary>
public sealed record RankingListModel(RankingSingleModel? user, RankingSingleModel?[]? lists);

/// <summary>One row. Its <paramref name="userId"/> is a public number, not the player's secret user id.</summary>
public sealed record RankingSingleModel(long userId, string? name, string? profileUrl, int score, int ranking);
