/*
 * Makes gift codes and redeems each of them once. Add stores a gift under a random code with no
 * time of use; Redeem looks the code up through Spend, which stamps that time, and lists what was
 * won. A code that is unknown, used or expired ends in a Refusal, which GameApi turns into the
 * answer.
 */
using System.Security.Cryptography;

namespace Joinery.WebApi;

/// <summary>What a gift code gives.</summary>
public sealed record Gift(int Coins = 0, int Refreshes = 0, int Rotations = 0);

/// <summary>Single-use gift codes.</summary>
public sealed class GiftCodes(Database database, TimeProvider clock)
{
    // Without I, O, 0 and 1, which are mistaken for each other.
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    /// <summary>
    /// The alphabet has 32 characters, so nine of them give 32^9 = 2^45 codes.
    /// </summary>
    private const int CodeLength = 9;
    private const int MaxTextLength = 512;
    private const int RefreshProp = 1;
    private const int RotateProp = 2;

    /// <summary>Makes a new code. Players may type it in either case.</summary>
    public string Add(Gift gift, DateTimeOffset? expires = null)
    {
        while (true)
        {
            string code = RandomNumberGenerator.GetString(Alphabet, CodeLength);
            int added = database.Execute(
                "INSERT OR IGNORE INTO gift_codes VALUES ($1, $2, $3, $4, $5, NULL)",
                code, gift.Coins, gift.Refreshes, gift.Rotations, expires?.ToUnixTimeSeconds());
            // A code that already exists is ignored by the insert and counts 0 rows, so the loop
            // draws another instead of overwriting a gift.
            if (added == 1)
                return code;
        }
    }

    internal object Redeem(ApiRequest request)
    {
        var body = RequestJson.Parse(request.Body);
        string requestId = body.Text("requestId", MaxTextLength);
        string code = body.Text("cdkey", MaxTextLength);
        // The check and the stamp share one transaction, so that two requests with the same code
        // cannot both find it unused.
        var gift = database.Transact(() => Spend(code, clock.GetUtcNow().ToUnixTimeSeconds()));

        (string Type, int Id, int Count)[] gifts =
            [("Coin", 0, gift.Coins), ("Props", RefreshProp, gift.Refreshes), ("Props", RotateProp, gift.Rotations)];
        // Parts with a count of 0 are left out: Gift(100, 0, 2) gives one Coin entry of 100 and
        // one Props entry of 2 with id 2.
        var configs = gifts.Where(g => g.Count > 0).Select(g => new { gift_type = g.Type, gift_count = g.Count, gift_id = g.Id });
        return new { requestId, configs };
    }

    private Gift Spend(string code, long now)
    {
        // A code without an expiry compares to null, which ifnull turns into 0. The limit itself
        // is already too late: with expires_at 1000, second 999 works and 1000 does not.
        var found = database.Query(
            "SELECT coins, refreshes, rotations, used_at IS NOT NULL, ifnull(expires_at <= $2, 0) FROM gift_codes WHERE code = $1",
            row => (Gift: new Gift(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
                Used: row.GetBoolean(3), Expired: row.GetBoolean(4)),
            code, now);
        if (found is not [var entry])
            throw Refusal.GiftUnknown();
        // Use is checked before expiry, so a code that is both is reported as used.
        if (entry.Used)
            throw Refusal.GiftUsed();
        if (entry.Expired)
            throw Refusal.GiftExpired();

        database.Execute("UPDATE gift_codes SET used_at = $2 WHERE code = $1", code, now);
        return entry.Gift;
    }
}
