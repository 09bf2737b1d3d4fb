/*
 * Tests the layer below the dialogs: single web calls, the reply cache, the guest's registration
 * and the server clock. Calls hang on a node of a HeadlessHost, go to a ScriptedServer and report
 * into the shared results list, which the tests compare in order. The host's clock moves only as
 * frames run or a test advances it, so time-outs and expiry are exact.
 */
namespace Joinery.Game.Tests;

public sealed class WebClientTests : IDisposable
{
    private readonly ScriptedServer server = new();
    private readonly HeadlessHost host;
    private readonly Node node;
    private readonly List<string> results = [];

    public WebClientTests()
    {
        // Frames must not wait for the network here, or the silent server would hold up the test
        // before the time-out could be reached.
        host = new HeadlessHost(http: server) { WaitsForNetwork = false };
        node = Scenes.Root.Child("Caller");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(200, """{"code":0,"data":1}""", "success")]
    [InlineData(200, """{"data":1}""", "success")]
    [InlineData(200, """{"code":305,"msg":"No"}""", "305 No")]
    [InlineData(200, "", "0 Data is empty!")]
    [InlineData(200, "[1]", "1 encode fail")]
    [InlineData(200, "<html>", "1 encode fail")]
    [InlineData(200, """{"code":9,"msg":"\ud800"}""", "1 encode fail")]
    [InlineData(304, """{"code":0}""", "success")]
    [InlineData(399, """{"code":0}""", "success")]
    [InlineData(400, "{}", "-1 HTTP 400")]
    [InlineData(500, "{}", "-1 HTTP 500")]
    [InlineData(ScriptedServer.Down, "", "-1 Connection refused")]
    [InlineData(ScriptedServer.Silent, "", "-1 Request timeout")]
    public void A_call_reports_exactly_once_and_leaves_nothing_behind(int status, string reply, string expected)
    {
        server.Answer = _ => (status, PayloadScrambler.eudd(reply));

        Download().Request("a b&c");
        host.Run(14.9);
        // The time-out lies between 14.9 and 19.9 seconds: before it only the silent server has
        // produced no result, after it that one has too.
        Assert.Equal(status == ScriptedServer.Silent, results.Count == 0);
        host.Run(5);

        Assert.Equal([expected], results);
        Assert.Null(node.Get<HttpClient>());
        Assert.Equal([new("GET", "/con/udd?userid=a%20b%26c", "", "application/json", HasClientInfo: true)], server.Requests);
        Assert.Equal(expected.EndsWith("encode fail"), host.LogLines.Any(line => line.EndsWith("api,parse error,con/udd")));
    }

    [Fact]
    public void A_call_dies_with_its_host()
    {
        Download().Request("1");
        node.Destroy();
        // Runs past the time-out, so neither the answer nor the time-out may report to a caller
        // that is gone.
        host.Run(20);

        Assert.Empty(results);
    }

    [Fact]
    public void A_cached_reply_is_served_until_it_expires()
    {
        server.Reply("{}");
        // The calls fall at 0, 59 and 61 seconds. The one at 59 is within the 60 seconds and comes
        // from the cache, but does not extend them, so the one at 61 asks the server again.
        foreach (int seconds in new[] { 0, 59, 2 })
        {
            host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            var call = Download();
            (call.IsSaveCache, call.Expired, call.OnCacheRestore) = (true, 60, _ => results.Add("cached"));
            call.Request("1");
            host.Step();
        }

        Assert.Equal(["success", "cached", "success"], results);
    }

    [Fact]
    public void A_full_cache_drops_the_entry_that_expires_first()
    {
        // Saves one entry more than the cache holds. Entry 500 lives 10 instead of 20, so it is
        // the one to go, although others are older.
        for (int i = 0; i <= SimpleCache.MAX_CACHE_FILE; i++)
            SimpleCache.Instance.SaveCache($"key{i}", "text", lifetime: i == 500 ? 10 : 20);
        SimpleCache.Instance.SaveCache("../new?", "new");

        // A new instance has to find the entries in storage. The key with a path and a question
        // mark shows that keys need not be valid file names.
        var reopened = new SimpleCache();
        Assert.Equal(["text\n", null, "new\n"], new[] { "key0", "key500", "../new?" }.Select(key => reopened.ReadCache(key)));
    }

    [Fact]
    public void A_guest_registers_once_and_then_uploads_the_current_level()
    {
        UserData.Instance.PlayerName = "Аня";
        UserData.Instance.ForceSetCurrentLevel(30);
        UserData.Instance.SetCurrentLevel(12);
        // A reply without a user id leaves the guest unregistered, so a later attempt has to send
        // the login again.
        server.Reply("""{"data":{}}""");
        var uploader = node.Add<HttpRequest>();
        host.Step(3);
        Assert.Equal("", UserData.Instance.UserId);

        server.Reply("""{"data":{"userId":"u1"}}""");
        Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_IN);
        uploader.Login();
        host.Step(3);
        uploader.Login();

        // The event and both Login calls together add just one login and one upload: a prompt must
        // not repeat a login under way, nor register a known player again.
        Assert.Equal(["/user/login", "/user/login", "/con/udu?userid=u1"], server.Requests.Select(asked => asked.Url));
        Assert.Equal(
            """{"authType":3,"uniqId":"","firstName":"\u0410\u043D\u044F","lastName":"","email":"","profileUrl":""}""",
            server.Requests[0].Body);
        // The upload carries the current level 12, not the highest level 30.
        Assert.Equal(
            """{"data":{"userId":"u1","coins":200,"highestScore":0,"curNormalLevel":12,"curChallengeLevel":0}}""",
            server.Requests[2].Unscrambled);
    }

    [Fact]
    public void The_server_clock_ignores_the_device_clock_and_keeps_summer_time()
    {
        // This is noon UTC on 1 July 2026. The zone adds one hour and its summer rule, from April
        // to October, another, which gives 14:00 below.
        const int July2026 = 1_782_907_200;
        host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "", "", "",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                new DateTime(2000, 1, 1), new DateTime(2100, 1, 1), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue, 4, 1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue, 10, 1)),
        ]);
        var clock = node.Add<SyncData>();
        server.Reply($$$"""{"data":{"ts":{{{July2026}}}}}""");
        clock.Request();
        host.Step();

        host.Clock.Advance(TimeSpan.FromSeconds(2.4));
        // Moves only the device's date, as a player might; the server time has to follow the
        // elapsed 2.4 seconds instead. The malformed timestamp after it must leave the last good
        // one in force.
        host.Clock.UtcNow += TimeSpan.FromDays(3);
        clock.OnTimestampSynced("12ab");
        Assert.Equal(July2026 + 2, clock.GetServerTimestamp());
        host.Clock.Advance(TimeSpan.FromSeconds(0.2));
        // Elapsed time is rounded to the nearest second: 2.4 counted as 2, and 2.6 now counts as
        // 3.
        Assert.Equal(new DateTime(2026, 7, 1, 14, 0, 3), TimeUtil.ServerTime);

        // Null drops the synced time, and the device clock is used again.
        clock.OnTimestampSynced(null);
        Assert.Equal(host.Clock.UtcNow.ToUnixTimeSeconds(), clock.GetServerTimestamp());
    }

    /// <summary>
    /// Only prepares the call, so a test can still set cache options before Request. An error is
    /// noted as code and then message, the reverse of the callback's order.
    /// </summary>
    private ApiGetServerData Download() =>
        new(node) { OnSuccess = _ => results.Add("success"), OnError = (message, code) => results.Add($"{code} {message}") };
}
