using System.Text.Json;

namespace Joinery.Game;

/// <summary>JSON as the web API speaks it: compact, camelCase, and with \u escapes, since only ASCII survives the scrambler.</summary>
internal static class WireJson
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { IncludeFields = true };

    public static string Write(object body) => JsonSerializer.Serialize(body, Options);

    /// <summary>Maps a text onto a record; null when it does not fit.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
