/*
 * Tests the web API by calling GameApi.Handle directly through ApiClient, with no network between
 * them. xUnit makes a new instance for each test case, so accounts, scores and gifts don't carry
 * over from one to the next. The database and the clock are shared by the API and the test, which
 * lets a test add gift codes or move time on between calls. Most expected values are the reply's
 * own code, read from its JSON.
 */
using System.Text;
using CsCheck;
using Microsoft.Extensions.Time.Testing;

namespace Joinery.WebApi.Tests;

public sealed class GameApiTests : IDisposable
{
    private readonly Database database = new(Database.InMemory);
    /// <summary>
    /// Stands at noon on a Wednesday until a test advances it. The weekly test needs this, as five
    /// days later is a Monday.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 1, 9, 12, 0, 0, TimeSpan.Zero));
    private readonly GameApi api;
    private readonly ApiClient client;

    public GameApiTests()
    {
        // The API gets a Scrambler of its own, apart from the client's, so the two must agree
        // without sharing an instance.
        api = new GameApi(database, new Scrambler(), clock);
        client = new ApiClient(api.Handle);
    }

    public void Dispose() => database.Dispose();

    [Fact]
    public void A_network_id_always_reaches_its_own_account_and_no_other()
    {
        var first = client.Login(
            new { authType = 1, uniqId = "ann", firstName = "Ann", lastName = "Oak", profileUrl = "//x/ann/picture" });
        string ann = (string)first["userId"]!, guest = client.Guest();
        // The same uniqId with another first name must give the same account, still under the name
        // of the first login.
        var again = client.Login(new { authType = 1, uniqId = "ann", firstName = "ANN" });

        Assert.Matches("^[0-9a-f]{32}$", ann);
        Assert.Equal("", (string)client.Ranking(ann)["user"]!["profileUrl"]!);
        Assert.True((bool)first["isFirstLogin"]!);
        Assert.Equal((ann, "Ann Oak", false), ((string)again["userId"]!, (string)again["name"]!, (bool)again["isFirstLogin"]!));
        // Naming another account's userId in the form must not open it: neither id may appear
        // anywhere in the reply.
        foreach (string victim in new[] { ann, guest })
            Assert.DoesNotContain(victim, client.Login(new { authType = 1, uniqId = "eve", userId = victim }).ToJsonString());
    }

    [Fact]
    public void The_leaderboard_keeps_best_scores_and_names_but_no_user_ids()
    {
        string ann = client.Guest("Аня 木🙂"), bob = client.Guest(), idle = client.Guest("Idle");
        client.Score(ann, 900);
        // A lower score after a higher one must leave the 900 in place.
        client.Score(ann, 10);
        client.Score(bob, 500);

        var board = client.Ranking(bob);

        Assert.Equal(
            ["1 Аня 木🙂 900", "2 Player 2 500"],
            board["lists"]!.AsArray().Select(r => $"{r!["ranking"]} {r["name"]} {r["score"]}"));
        Assert.DoesNotContain(ann, board.ToJsonString());
        // Rank 0 stands for having none: idle has sent no score, and the empty id belongs to no
        // one.
        Assert.Equal([2, 0, 0], new[] { bob, idle, "" }.Select(user => (int)client.Ranking(user)["user"]!["ranking"]!));
    }

    [Fact]
    public void A_rank_is_one_more_than_the_number_of_better_scores()
    {
        var random = new Random(1);
        var best = Enumerable.Range(0, 60).ToDictionary(_ => client.Guest(), _ => 0);
        // Each player scores twice, in two rounds. ToList copies the keys before the loop writes
        // to the dictionary.
        foreach (string user in best.Keys.Concat(best.Keys).ToList())
        {
            // Scores lie within 2 of a multiple of 128, from 126 to 642. That is at most 25 values
            // for 60 players, so ties are certain.
            int score = random.Next(1, 6) * 128 + random.Next(-2, 3);
            client.Score(user, score);
            best[user] = Math.Max(best[user], score);
        }

        // Equal scores share a rank and the next one skips ahead: 900, 900 and 500 rank 1, 1 and
        // 3.
        int RankOf(int score) => 1 + best.Values.Count(other => other > score);
        Assert.All(best, player => Assert.Equal(RankOf(player.Value), (int)client.Ranking(player.Key)["user"]!["ranking"]!));
        Assert.Equal(
            best.Values.Select(RankOf).Order().Take(20),
            client.Ranking("")["lists"]!.AsArray().Select(r => (int)r!["ranking"]!));
    }

    /// <summary>
    /// The stored snapshot has level 10, jigsaw 5 and score 100. The level decides first, then the
    /// jigsaw, then the score, so 9, 9, 999 is behind and 11, 1, 0 is ahead. An equal snapshot
    /// replaces the old one, and a cover of 1 replaces it whatever the progress.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 999, 0, false)]
    [InlineData(10, 4, 999, 0, false)]
    [InlineData(10, 5, 99, 0, false)]
    [InlineData(10, 5, 100, 0, true)]
    [InlineData(11, 1, 0, 0, true)]
    [InlineData(1, 1, 0, 1, true)]
    public void Only_a_covering_upload_replaces_a_snapshot_that_is_further_on(int level, int jigsaw, int score, int cover, bool replaces)
    {
        string user = client.Guest();
        client.Upload(user, level: 10, coins: 1, jigsaw: 5, score: 100);

        // An upload that is not kept still gets code 0, so the coins tell which snapshot was
        // stored: 1 for the old, 2 for the new.
        Assert.Equal(0, (int)client.Upload(user, level, coins: 2, jigsaw, score, cover)["code"]!);
        Assert.Equal(replaces ? 2 : 1, (int)client.Download(user)!["coinCount"]!);
    }

    [Fact]
    public void Scores_and_broken_snapshots_leave_the_cloud_alone()
    {
        string user = client.Guest();
        // A score report uses the same path as a snapshot and also names a level, yet must not
        // create a snapshot here or change one below.
        client.Score(user, 700, curNormalLevel: 50);
        Assert.Null(client.Download(user));

        client.Upload(user, level: 10);
        string before = client.Download(user)!.ToJsonString();
        client.Score(user, 900, curNormalLevel: 60);
        // Covering does not get a broken snapshot in: level 0 is refused even with a cover of 1.
        Assert.Equal(400, (int)client.Upload(user, level: 0, cover: 1)["code"]!);
        Assert.Equal(400, (int)client.Upload(user, level: 20, coins: -1)["code"]!);
        Assert.Equal(before, client.Download(user)!.ToJsonString());
    }

    [Fact]
    public void A_gift_code_works_once_and_only_until_it_expires()
    {
        var gifts = new GiftCodes(database, clock);
        string code = gifts.Add(new Gift(Coins: 50, Rotations: 2), clock.GetUtcNow().AddHours(1));
        string late = gifts.Add(new Gift(Coins: 1), clock.GetUtcNow().AddHours(1));

        // Compared as text, so the order of the properties counts too. The code is sent in lower
        // case and must still be accepted.
        Assert.Equal(
            """{"requestId":"123456","configs":[{"gift_type":"Coin","gift_count":50,"gift_id":0},"""
            + """{"gift_type":"Props","gift_count":2,"gift_id":2}]}""",
            client.Redeem(code.ToLowerInvariant())["data"]!.ToJsonString());
        // Lands exactly on the moment of expiry, which already counts as expired.
        clock.Advance(TimeSpan.FromHours(1));
        // The first code is by now both used and expired and answers 302, so use is reported ahead
        // of expiry. The unused one gives 307, an unknown one 305.
        Assert.Equal([302, 307, 305], new[] { code, late, "' OR 1 --" }.Select(tried => (int)client.Redeem(tried)["code"]!));
    }

    [Fact]
    public void The_weekly_board_counts_the_levels_gained_since_monday()
    {
        string ann = client.Guest("Ann"), bob = client.Guest("Bob");
        client.Score(ann, 0, curNormalLevel: 30);
        clock.Advance(TimeSpan.FromDays(5));
        // Ann stood at 30 before Monday and gains 2. Bob has no earlier level, so he is counted
        // from level 1 and reaching 6 gives him 5.
        client.Score(ann, 0, curNormalLevel: 32);
        client.Score(bob, 0, curNormalLevel: 4);
        client.Score(bob, 0, curNormalLevel: 6);

        var week = client.Call("/level/weekHot?type=2")["data"]!;

        Assert.Equal(["Bob 5", "Ann 2"], week["lists"]!.AsArray().Select(row => $"{row!["name"]} {row["stars"]}"));
        // Only Ann had reported a level in the week before, so she is its winner.
        Assert.Equal("Ann", (string)week["lastInfo"]!["winner"]!);
        Assert.Equal(clock.GetUtcNow().ToUnixTimeSeconds(), (long)client.Call("/config/tssca")["data"]!["ts"]!);
    }

    /// <summary>
    /// A null body is sent as a GET, hence the 405 for a login without one. The rows for user x
    /// show the order of checks: a score of 1e40 gives 400 before the unknown user can give 401.
    /// </summary>
    [Theory]
    [InlineData("/nowhere", null, 404)]
    [InlineData("/user/login", null, 405)]
    [InlineData("/user/login", "", 400)]
    [InlineData("/user/login", "[1]", 400)]
    [InlineData("/user/login", """{"authType":2}""", 400)]
    [InlineData("/user/login", """{"authType":1,"uniqId":""}""", 400)]
    [InlineData("/user/login", """{"authType":3,"firstName":7}""", 400)]
    [InlineData("/user/login", """{"authType":3,"firstName":"\ud800"}""", 400)]
    [InlineData("/con/udd?userid=%zz", null, 401)]
    [InlineData("/con/udu?userid=x", """{"data":{"highestScore":1,"curNormalLevel":1}}""", 401)]
    [InlineData("/con/udu?userid=x", """{"data":{"highestScore":1e40,"curNormalLevel":1}}""", 400)]
    [InlineData("/con/udu?userid=x&cover_status=true", "{}", 400)]
    public void A_bad_request_gets_a_clean_error(string url, string? body, int code) =>
        Assert.Equal(code, (int)client.Call(url, body, scrambled: url != "/user/login")["code"]!);

    [Fact]
    public void No_corruption_of_a_login_makes_the_api_throw()
    {
        // The raw string keeps the escapes as they are, so edits can also fall inside an escape, a
        // surrogate pair or a property name.
        var login = Encoding.UTF8.GetBytes("""{"authType":1,"uniqId":"\u00e9\ud83d\ude42","first\u004eame":"Ann","profileUrl":null}""");
        // One to three bytes are overwritten at random places. The result may still be a valid
        // login, so both 200 and 400 pass, while an exception from Handle fails the sample.
        Gen.Select(Gen.Int[0, login.Length - 1], Gen.Byte).Array[1, 3].Sample(edits =>
        {
            byte[] body = [.. login];
            foreach (var (at, value) in edits)
                body[at] = value;
            return api.Handle(new ApiRequest("POST", "/user/login", "", body)).Status is 200 or 400;
        }, iter: 3000);
    }
}
