using System.Text.Json;
using System.Text.Json.Serialization;

namespace Joinery.Game;

/// <summary>A list of house-ad offers: the JSON form of the host's offers and of both stored record lists.</summary>
public sealed class TransferFlowAd
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new NullAsEmptyText() },
    };

    /// <summary>A text without it is no list: a record list in another form is left as it is.</summary>
    [JsonRequired]
    public List<AdContent> offers = [];

    /// <summary>Null for a text that is empty or not such a list.</summary>
    public static TransferFlowAd? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var list = JsonSerializer.Deserialize<TransferFlowAd>(text, Format);
            list?.offers?.RemoveAll(offer => offer is null);
            return list?.offers is null ? null : list;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    private sealed class NullAsEmptyText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
