/*
 * Sends a player's coins, score and levels as an encoded JSON body, with the user id both inside
 * it and as a request parameter.
 */
namespace Joinery.Game;

/// <summary>A player's record for the leaderboard.</summary>
public sealed record PlayerUserData(string UserId, int Coins, int CurChallengeMaxLevel, int CurNormalMaxLevel, int HighestScore);

/// <summary>Uploads the score record.</summary>
public sealed class ApiUploadData(Node host) : BaseAPI(host)
{
    public void Request(PlayerUserData record)
    {
        // These property names are the keys in the JSON, so renaming one changes the request; note
        // that both level names differ from the record's.
        var data = new
        {
            userId = record.UserId,
            coins = record.Coins,
            highestScore = record.HighestScore,
            curNormalLevel = record.CurNormalMaxLevel,
            curChallengeLevel = record.CurChallengeMaxLevel,
        };
        SendScrambled(Post("con/udu", Reg.PlatformAPI.eudd(WireJson.Write(new { data }))).Param("userid", record.UserId));
    }
}
