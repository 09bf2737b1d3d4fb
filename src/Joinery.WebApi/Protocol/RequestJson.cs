using System.Text.Json;

namespace Joinery.WebApi;

/// <summary>Strict reading of a request body: anything of the wrong kind or size is a <see cref="Refusal"/>.</summary>
internal readonly struct RequestJson
{
    private readonly JsonElement members;

    private RequestJson(JsonElement members, string what) =>
        this.members = members.ValueKind == JsonValueKind.Object ? members : throw Refusal.Malformed($"{what} is not an object");

    public static RequestJson Parse(ReadOnlyMemory<byte> body)
    {
        try
        {
            return new RequestJson(JsonSerializer.Deserialize<JsonElement>(body.Span), "the body");
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("the body is not JSON");
        }
    }

    public RequestJson Object(string name) => new(Member(name), name);

    /// <summary>A member that must be a whole number of at least <paramref name="least"/>.</summary>
    public int Integer(string name, int least = 0) =>
        Member(name) is { ValueKind: JsonValueKind.Number } member && member.TryGetInt32(out int value) && value >= least
            ? value
            : throw Refusal.Malformed($"{name} is not a whole number from {least} up");

    /// <summary>A text member; an absent one reads as empty.</summary>
    public string Text(string name, int maxLength)
    {
        var member = Member(name);
        if (member.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
            return "";

        return Decode(member.GetString) is { } text && text.Length <= maxLength
            ? text
            : throw Refusal.Malformed($"{name} is not a text of at most {maxLength} characters");
    }

    private JsonElement Member(string name)
    {
        var owner = members;
        return Decode(() => owner.TryGetProperty(name, out var member) ? member : default);
    }

    // The parser checks a text's encoding, and its kind, only when it is read.
    private static T? Decode<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }
}
