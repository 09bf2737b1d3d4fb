namespace Joinery.Game;

/// <summary>Downloads the leaderboard; the unscrambled reply is a <see cref="RankingDataModel"/>.</summary>
public sealed class ApiRankList(Node host) : BaseAPI(host)
{
    // The server spells this key with a capital I here, and without one on the other paths.
    public void Request() => SendScrambled(Get("play/topRanking").Param("userId", UserData.Instance.UserId));
}
