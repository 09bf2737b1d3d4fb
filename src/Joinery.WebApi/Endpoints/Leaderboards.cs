namespace Joinery.WebApi;

/// <summary>The all-time board of endless scores, and the weekly board, where a star is a level gained since Monday (UTC).</summary>
internal sealed class Leaderboards(Database database, Accounts accounts, TimeProvider clock)
{
    private const int AllTimeRows = 20;
    private const int WeeklyRows = 30;
    private const int Unranked = 0;

    private static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    private int ThisWeek => (clock.GetUtcNow() - FirstMonday).Days / 7;

    /// <summary>Takes a score record. A player's best only rises: signing out resets the device, not the leaderboard.</summary>
    public object Submit(ApiRequest request)
    {
        var data = RequestJson.Parse(request.Body).Object("data");
        int score = data.Integer("highestScore");
        int level = data.Integer("curNormalLevel");
        return database.Transact(() =>
        {
            var player = accounts.Require(request.Parameter("userid"));
            if (score > player.Score)
                database.Execute("UPDATE players SET score = $2 WHERE number = $1", player.Number, score);
            if (level > player.Level)
            {
                database.Execute("UPDATE players SET level = $2 WHERE number = $1", player.Number, level);
                database.Execute(
                    "INSERT INTO weekly_stars VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET stars = stars + $3",
                    ThisWeek, player.Number, level - player.Level);
            }

            return new { highestScore = Math.Max(score, player.Score) };
        });
    }

    /// <summary>The top of the board and the asker's own row. Equal scores share a rank; a player without a score has none.</summary>
    public object AllTime(ApiRequest request)
    {
        var top = database.Query(
            $"SELECT {Player.Columns} FROM players WHERE score > 0 ORDER BY score DESC, number LIMIT $1", Player.Read, AllTimeRows);
        var asker = accounts.Find(request.Parameter("userId"));
        return new
        {
            user = asker == null ? new ScoreRow(0, "", "", 0, Unranked) : RowOf(asker, RankOf(asker.Score)),
            lists = top.ConvertAll(player => RowOf(player, top.FindIndex(other => other.Score == player.Score) + 1)),
        };
    }

    /// <summary>This week's top and last week's winner. The request names no player, so the own row is blank.</summary>
    public object Weekly()
    {
        int week = ThisWeek;
        var winner = TopOfWeek(week - 1, 1).SingleOrDefault();
        return new
        {
            user = new StarRow("", "", "", 0, Unranked),
            expireTime = $"{FirstMonday.AddDays(7 * (week + 1)).ToUnixTimeSeconds()}",
            lastInfo = new { stars = "0", ranking = Unranked, rewardCoins = "0", isReceive = false, winner = winner?.Name ?? "" },
            lists = TopOfWeek(week, WeeklyRows),
        };
    }

    private int RankOf(int score) => score == 0 ? Unranked : database.Query(
        """
        SELECT 1 + (SELECT ifnull(sum(players), 0) FROM score_bands WHERE band > $1 >> 7)
                 + (SELECT count(*) FROM players WHERE score > $1 AND score <= $1 | 127 AND score > 0)
        """,
        row => row.GetInt32(0), score)[0];

    private List<StarRow> TopOfWeek(int week, int rows)
    {
        var top = database.Query(
            $"""
            SELECT {Player.Columns}, stars FROM weekly_stars JOIN players ON number = player
            WHERE week = $1 ORDER BY stars DESC, player LIMIT $2
            """,
            row => (Player: Player.Read(row), Stars: row.GetInt32(5)), week, rows);
        return top
            .Select((row, i) => new StarRow($"{row.Player.Number}", row.Player.ShownName, row.Player.Picture, row.Stars, i + 1))
            .ToList();
    }

    private static ScoreRow RowOf(Player player, int rank) => new(player.Number, player.ShownName, player.Picture, player.Score, rank);

    // On both boards "userId" is the public number.
    private sealed record ScoreRow(int UserId, string Name, string ProfileUrl, int Score, int Ranking);

    private sealed record StarRow(string UserId, string Name, string ProfileUrl, int Stars, int Ranking);
}
