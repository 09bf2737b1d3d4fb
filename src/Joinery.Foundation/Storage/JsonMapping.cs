using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Joinery.Foundation;

/// <summary>
/// How records map to JSON: public fields and settable properties under their own names, enums written by name and read by
/// name or number. Members that a record does not have are passed over.
/// </summary>
public static class JsonMapping
{
    public static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        Converters = { new JsonStringEnumConverter() },
    };

    public static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };
}
