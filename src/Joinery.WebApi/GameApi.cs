using System.Security.Cryptography;
using System.Text.Json;

namespace Joinery.WebApi;

/// <summary>Fills a buffer with random bytes.</summary>
public delegate void RandomBytes(Span<byte> buffer);

/// <summary>The game's web API: routes a request to its endpoint and wraps the answer. Safe to call from any thread.</summary>
public sealed class GameApi
{
    public const int MaxBodyBytes = 16 * 1024;

    private readonly Scrambler scrambler;
    private readonly Dictionary<string, Route> routes;

    /// <param name="random">Where user ids come from. Only a replayable test may pass anything but the secure default.</param>
    public GameApi(Database database, Scrambler scrambler, TimeProvider clock, RandomBytes? random = null)
    {
        this.scrambler = scrambler;
        var accounts = new Accounts(database, random ?? RandomNumberGenerator.Fill);
        var cloud = new CloudSaves(database, accounts);
        var boards = new Leaderboards(database, accounts, clock);
        var gifts = new GiftCodes(database, clock);

        // The score and the cloud snapshot share a path; only the snapshot comes with "cover_status".
        object Upload(ApiRequest request) => request.Parameter("cover_status") is null ? boards.Submit(request) : cloud.Upload(request);

        routes = new()
        {
            ["/user/login"] = new("POST", Scrambled: false, accounts.Login),
            ["/con/udd"] = new("GET", Scrambled: true, cloud.Download),
            ["/con/udu"] = new("POST", Scrambled: true, Upload),
            ["/play/topRanking"] = new("GET", Scrambled: true, boards.AllTime),
            ["/level/weekHot"] = new("GET", Scrambled: true, _ => boards.Weekly()),
            ["/cdkey/verifyCheck"] = new("POST", Scrambled: true, gifts.Redeem),
            ["/config/tssca"] = new("GET", Scrambled: true, _ => new { ts = clock.GetUtcNow().ToUnixTimeSeconds() }),
        };
    }

    /// <summary>Answers any request, however ill-formed. Throws only when the database itself fails.</summary>
    public ApiResponse Handle(ApiRequest request)
    {
        var route = routes.GetValueOrDefault(request.Path);
        try
        {
            if (route == null)
                throw Refusal.UnknownPath();
            if (request.Method != route.Method)
                throw Refusal.WrongMethod(route.Method);
            if (request.Body.Length > MaxBodyBytes)
                throw Refusal.TooLarge();

            var data = route.Answer(route.Scrambled ? request with { Body = scrambler.Unscramble(request.Body.Span) } : request);
            return Respond(200, new Envelope(0, "ok", data), route.Scrambled);
        }
        catch (Refusal refusal)
        {
            // An error status is read by people rather than by the game, so its envelope stays legible.
            bool scrambled = refusal.Status == 200 && route is { Scrambled: true };
            return Respond(refusal.Status, new Envelope(refusal.Code, refusal.Message, null), scrambled);
        }
    }

    private ApiResponse Respond(int status, Envelope envelope, bool scrambled)
    {
        // The default encoder escapes everything outside ASCII, which the scrambler relies on.
        var json = JsonSerializer.SerializeToUtf8Bytes(envelope, JsonSerializerOptions.Web);
        return new ApiResponse(status, scrambled ? scrambler.Scramble(json) : json);
    }

    private sealed record Route(string Method, bool Scrambled, Func<ApiRequest, object?> Answer);

    private sealed record Envelope(int Code, string Msg, object? Data);
}
