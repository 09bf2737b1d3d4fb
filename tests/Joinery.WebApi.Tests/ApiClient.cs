/*
 * Builds requests and reads replies for the API tests, with the transport passed in as a function,
 * so the same calls work inside the process and over HTTP. The named methods fix a path and a
 * body, and Call encodes, sends and parses. Login goes unscrambled in both directions, the other
 * named methods scrambled.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Joinery.WebApi.Tests;

/// <summary>Speaks the protocol as the game does, over any transport.</summary>
internal sealed class ApiClient(Func<ApiRequest, ApiResponse> send)
{
    private static readonly Scrambler Scrambler = new();

    public JsonNode Login(object form) => Call("/user/login", form, scrambled: false)["data"]!;

    public string Guest(string name = "") => (string)Login(new { authType = 3, firstName = name })["userId"]!;

    public JsonNode Score(string user, int highestScore, int curNormalLevel = 1) =>
        Call($"/con/udu?userid={user}", new { data = new { userId = user, coins = 5, highestScore, curNormalLevel } });

    public JsonNode Upload(string user, int level, int coins = 0, int jigsaw = 1, int score = 0, int cover = 0) =>
        Call($"/con/udu?userid={user}&cover_status={cover}", new
        {
            data = new
            {
                curNormalLevel = level,
                coinCount = coins,
                refreshCount = 1,
                rotateCount = 2,
                highestScore = score,
                curJigsawMaxLevel = jigsaw,
                freeCoinsTime = "01/31/2030 08:00:00",
            },
        });

    public JsonNode? Download(string user) => Call($"/con/udd?userid={user}")["data"];

    public JsonNode Ranking(string user) => Call($"/play/topRanking?userId={user}")["data"]!;

    public JsonNode Redeem(string cdkey) => Call("/cdkey/verifyCheck", new { requestId = "123456", cdkey });

    /// <summary>
    /// A string body is sent as it stands, which lets a test send broken JSON; other objects are
    /// serialized. No body means a GET.
    /// </summary>
    public JsonNode Call(string url, object? body = null, bool scrambled = true)
    {
        var bytes = body == null ? [] : Encoding.UTF8.GetBytes(body as string ?? JsonSerializer.Serialize(body));
        var parts = url.Split('?');
        var reply = send(new ApiRequest(
            body == null ? "GET" : "POST", parts[0], parts.ElementAtOrDefault(1) ?? "", scrambled ? Scrambler.Scramble(bytes) : bytes));
        // Only a reply with status 200 is unscrambled; an error is read as plain JSON.
        return JsonNode.Parse(scrambled && reply.Status == 200 ? Scrambler.Unscramble(reply.Body) : reply.Body)!;
    }
}
