using System.Globalization;
using System.Text.Json;

namespace Joinery.Foundation;

/// <summary>
/// Reads JSON that comes from outside and may have any shape. Nothing here throws: what is unreadable, missing or JSON null
/// is null, and null has no members, no items, the text "" and the number 0.
/// </summary>
public static class LooseJson
{
    public static JsonElement? Parse(string? text)
    {
        try
        {
            if (string.IsNullOrEmpty(text))
                return null;

            // The parser lets half a surrogate pair through and throws only when that text is read, so all of it is read now.
            var json = JsonElement.Parse(text);
            using var reading = new Utf8JsonWriter(Stream.Null);
            json.WriteTo(reading);
            return Present(json);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static JsonElement? Member(this JsonElement? node, string name) =>
        node is { ValueKind: JsonValueKind.Object } owner && owner.TryGetProperty(name, out var member) ? Present(member) : null;

    /// <summary>In the order of the text, repeated names included.</summary>
    public static IEnumerable<(string Name, JsonElement? Value)> Members(this JsonElement? node) =>
        node is { ValueKind: JsonValueKind.Object } owner
            ? owner.EnumerateObject().Select(member => (member.Name, Present(member.Value)))
            : [];

    public static bool IsArray(this JsonElement? node) => node?.ValueKind == JsonValueKind.Array;

    /// <summary>An array's items, less those that are JSON null.</summary>
    public static IEnumerable<JsonElement?> Items(this JsonElement? node) => node.AllItems().Where(item => item is not null);

    /// <summary>An array's items, JSON null among them as null.</summary>
    public static IEnumerable<JsonElement?> AllItems(this JsonElement? node) =>
        node is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray().Select(Present) : [];

    /// <summary>A text's content, or a number as it was written.</summary>
    public static string AsText(this JsonElement? node) =>
        node is { ValueKind: JsonValueKind.String or JsonValueKind.Number } value ? value.ToString() : "";

    /// <summary>A number, or a text that holds one, less its fraction.</summary>
    public static int AsInt(this JsonElement? node) => (int)AsDouble(node);

    public static float AsFloat(this JsonElement? node) => (float)AsDouble(node);

    /// <summary>
    /// Reads a number as JSON and settings files write it, whatever the player's own number format: a point before the
    /// fraction, commas only between thousands.
    /// </summary>
    public static bool TryReadNumber(string? text, out double number) =>
        double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out number);

    private static double AsDouble(JsonElement? node) => TryReadNumber(node.AsText(), out double number) ? number : 0;

    private static JsonElement? Present(JsonElement node) => node.ValueKind == JsonValueKind.Null ? null : node;
}
