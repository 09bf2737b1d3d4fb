namespace Joinery.WebApi;

/// <summary>One snapshot of progress for each player.</summary>
internal sealed class CloudSaves(Database database, Accounts accounts)
{
    private const int MaxDateLength = 64;

    /// <summary>The player's snapshot, or null before the first upload.</summary>
    public object? Download(ApiRequest request) => database.Query(
        "SELECT level, coins, refreshes, rotations, score, jigsaw_level, free_coins_time FROM snapshots WHERE player = $1",
        row => new
        {
            curNormalLevel = row.GetInt32(0),
            coinCount = row.GetInt32(1),
            refreshCount = row.GetInt32(2),
            rotateCount = row.GetInt32(3),
            highestScore = row.GetInt32(4),
            curJigsawMaxLevel = row.GetInt32(5),
            freeCoinsTime = row.GetString(6),
        },
        accounts.Require(request.Parameter("userid")).Number).SingleOrDefault();

    /// <summary>
    /// Stores the snapshot. Unless "cover_status" is 1, one that is further on stays: the higher level decides, then the
    /// higher jigsaw level, then the better score.
    /// </summary>
    public object Upload(ApiRequest request)
    {
        bool cover = request.Parameter("cover_status") switch
        {
            "0" => false,
            "1" => true,
            _ => throw Refusal.Malformed("cover_status is neither 0 nor 1"),
        };
        var data = RequestJson.Parse(request.Body).Object("data");
        object?[] snapshot =
        [
            data.Integer("curNormalLevel", least: 1), data.Integer("coinCount"), data.Integer("refreshCount"),
            data.Integer("rotateCount"), data.Integer("highestScore"), data.Integer("curJigsawMaxLevel", least: 1),
            data.Text("freeCoinsTime", MaxDateLength),
        ];
        int changed = database.Execute(
            """
            INSERT INTO snapshots VALUES ($1, $2, $3, $4, $5, $6, $7, $8)
            ON CONFLICT DO UPDATE SET
                (level, coins, refreshes, rotations, score, jigsaw_level, free_coins_time) = ($2, $3, $4, $5, $6, $7, $8)
            WHERE $9 OR ($2, $7, $6) >= (level, jigsaw_level, score)
            """,
            [accounts.Require(request.Parameter("userid")).Number, .. snapshot, cover]);
        return new { stored = changed > 0 };
    }
}
