using System.Text.Json;

namespace Joinery.Game.Tests;

/// <summary>
/// Reads what the stand-in host wrote to its analytics file: each event as "kind name detail", the named events with their
/// "ext" member as the detail, the others with their action and label.
/// </summary>
internal sealed class AnalyticsLog(Func<string> read)
{
    private int seen;

    /// <summary>The events written since the last call.</summary>
    public List<string> Events()
    {
        var lines = read().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var events = lines.Skip(seen).Select(line =>
        {
            var fields = JsonSerializer.Deserialize<string?[]>(line)!;
            if (fields[1] != "named")
                return string.Join(' ', fields.Skip(1));
            var json = fields.Length > 3 && fields[3] is { } text ? JsonDocument.Parse(text).RootElement : default;
            var ext = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("ext", out var member) ? member.GetString() : "";
            return $"named {fields[2]} {ext}";
        }).ToList();
        seen = lines.Length;
        return events;
    }

    /// <summary>Each expected event is there, in this order, among whatever else was sent.</summary>
    public static void AssertSent(IReadOnlyList<string> events, params string[] expected)
    {
        int from = 0;
        foreach (var one in expected)
        {
            int at = events.Skip(from).ToList().FindIndex(sent => sent.StartsWith(one, StringComparison.Ordinal));
            Assert.True(at >= 0, $"Not sent after the events before it: {one}\nSent:\n{string.Join('\n', events)}");
            from += at + 1;
        }
    }
}
