/*
 * Measures how fast the API server answers a mix of requests over loopback. Run fills a temporary
 * database by calling GameApi directly, then puts an ApiServer in front of the same GameApi and
 * calls Load twice, keeping only the second result. Load's tasks share one client, one clock and
 * the user ids from Populate, which therefore has to come first. Each task takes requests from
 * AnyRequest, and Send times them and judges the replies.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Joinery.Server;
using Joinery.WebApi;
using Http = System.Net.Http;

namespace Joinery.Workshop;

/// <summary>The server on loopback, with a full database on disk, under the mix of requests that playing makes.</summary>
public sealed class WebBenchmark : IBenchmark
{
    private const int Players = 100_000;
    private const int Connections = 16;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    /// <summary>
    /// GameApi gets this same instance, so both ends scramble alike.
    /// </summary>
    private static readonly Scrambler Scrambler = new();

    public string Name => "web";

    public IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("joinery-bench");
        try
        {
            // The using declarations dispose the client, the server and then the database before
            // the finally block deletes the folder.
            using var database = new Database(Path.Combine(folder.FullName, "server.db"));
            var api = new GameApi(database, Scrambler, TimeProvider.System);
            var users = database.Transact(() => Populate(api));
            using var server = new ApiServer(api);
            using var http = new Http.HttpClient(new Http.SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(server.Address) };

            Load(http, users, WarmUp);
            var calls = Load(http, users, Measured);
            // In ascending order, so of 20,000 calls the percentile below reads index 19,800, with
            // 199 after it.
            var times = calls.Select(call => call.Milliseconds).Order().ToList();
            return
            [
                Figure.RateAtLeast($"mixed requests with {Players:N0} players", calls.Count / Measured.TotalSeconds, "/s", 2000),
                Figure.TimeAtMost("99th percentile", times[times.Count * 99 / 100], "ms", 50),
                Figure.AtMost("requests refused", calls.Count(call => !call.Succeeded), "", 0),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string[] Populate(GameApi api)
    {
        // The fixed seed stores the same scores and snapshots on each run.
        var random = new Random(1);
        var users = new string[Players];
        for (int i = 0; i < Players; i++)
        {
            users[i] = (string)JsonNode.Parse(api.Handle(Login(i)).Body)!["data"]!["userId"]!;
            api.Handle(Score(users[i], random));
            api.Handle(Snapshot(users[i], random));
        }

        return users;
    }

    private static List<Call> Load(Http.HttpClient http, string[] users, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        // Select is lazy: the tasks start when WhenAll enumerates them. Each has its own Random,
        // which is not thread-safe, and awaits a reply before sending again, so at most 16
        // requests are in flight.
        var connections = Enumerable.Range(0, Connections).Select(_ => Task.Run(async () =>
        {
            var random = new Random();
            var calls = new List<Call>();
            // Checked only between calls, so one begun just in time is finished and counted.
            while (clock.Elapsed < duration)
                calls.Add(await Send(http, AnyRequest(users[random.Next(Players)], random)));
            return calls;
        }));
        return [.. Task.WhenAll(connections).Result.SelectMany(calls => calls)];
    }

    private static async Task<Call> Send(Http.HttpClient http, ApiRequest request)
    {
        long start = Stopwatch.GetTimestamp();
        using var message = new Http.HttpRequestMessage(new Http.HttpMethod(request.Method), request.Path + request.Query);
        message.Content = new Http.ReadOnlyMemoryContent(request.Body);
        using var reply = await http.SendAsync(message);
        var body = await reply.Content.ReadAsByteArrayAsync();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        // A login reply is read as plain JSON, the others unscrambled first, after the timing has
        // ended.
        var envelope = request.Path == "/user/login" ? body : Scrambler.Unscramble(body);
        // Success goes by the envelope's first bytes and not the HTTP status, so "code" must come
        // first, without spaces.
        return new Call(milliseconds, envelope.AsSpan().StartsWith("{\"code\":0,"u8));
    }

    /// <summary>
    /// Out of 100: 30 rankings, 25 scores, 25 snapshots, 10 reads of /con/udd and 10 logins. Login
    /// numbers run to twice Players, so about half, such as 150,000, lie outside those Populate
    /// logged in.
    /// </summary>
    private static ApiRequest AnyRequest(string user, Random random) => random.Next(100) switch
    {
        < 30 => new("GET", "/play/topRanking", $"?userId={user}", default),
        < 55 => Score(user, random),
        < 80 => Snapshot(user, random),
        < 90 => new("GET", "/con/udd", $"?userid={user}", default),
        _ => Login(random.Next(2 * Players)),
    };

    private static ApiRequest Login(int number) => new(
        "POST", "/user/login", "", JsonSerializer.SerializeToUtf8Bytes(new { authType = 1, uniqId = $"{number}", firstName = "Ann" }));

    private static ApiRequest Score(string user, Random random) =>
        Upload($"?userid={user}", new { highestScore = random.Next(50_000), curNormalLevel = random.Next(1, 1651) });

    /// <summary>
    /// Next leaves out its upper bound, so levels run from 1 to 1650 and jigsaw levels from 1 to
    /// 150.
    /// </summary>
    private static ApiRequest Snapshot(string user, Random random) => Upload($"?userid={user}&cover_status={random.Next(2)}", new
    {
        curNormalLevel = random.Next(1, 1651),
        coinCount = random.Next(5000),
        refreshCount = random.Next(10),
        rotateCount = random.Next(10),
        highestScore = random.Next(50_000),
        curJigsawMaxLevel = random.Next(1, 151),
        freeCoinsTime = "01/31/2030 08:00:00",
    });

    private static ApiRequest Upload(string query, object data) =>
        new("POST", "/con/udu", query, Scrambler.Scramble(JsonSerializer.SerializeToUtf8Bytes(new { data })));

    private readonly record struct Call(double Milliseconds, bool Succeeded);
}
