using System.Text;
using System.Text.Json;

namespace Joinery.Foundation;

/// <summary>The JSON helpers of the level files. What cannot be mapped throws <see cref="JsonException"/>.</summary>
public static class FileUtils
{
    public static T? ParseToObject<T>(string text) => JsonSerializer.Deserialize<T>(text, JsonMapping.Compact);

    public static string ParseToJson<T>(T data) => JsonObjectSerializer.ConvertToJson(data, isCompressed: true);

    /// <summary>Whether there is a text resource at the path.</summary>
    public static bool FileExists(string path) => Assets.Text(path) is not null;

    /// <summary>Reads a text resource, which must exist.</summary>
    public static T? LoadJsonFile<T>(string path) =>
        ParseToObject<T>(Assets.Text(path) ?? throw new FileNotFoundException("There is no such resource.", path));

    /// <summary>Reads a text resource with the caller's own converters; null when there is none.</summary>
    /// <remarks>
    /// Mended fault: this once mapped the data a second time through <see cref="Samples.MyTypeConverter"/>, which reads
    /// nothing but a bare string, so every record of any other type failed. The data is mapped once, with the caller's
    /// converters alone.
    /// </remarks>
    public static T? LoadJsonFile<T>(JsonSerializerOptions serializer, string path) =>
        Assets.Text(path) is { } text ? JsonSerializer.Deserialize<T>(text, serializer) : default;

    /// <summary>Reads a file of the data folder; null when there is none.</summary>
    public static T? LoadObjectToFile<T>(string path) => JsonObjectSerializer.ParseJsonFile<T>(path);

    /// <summary>Safely replaces a file of the data folder with indented JSON.</summary>
    public static void SaveJsonFile<T>(string path, T data) => JsonObjectSerializer.SaveJsonFile(path, data, isCompressed: false);

    /// <summary>Recovers UTF-8 text that was read as UTF-16 behind a marker of one or two bytes.</summary>
    public static string GetReContent(string text)
    {
        byte[] bytes = Encoding.Unicode.GetBytes(text.Trim());
        return bytes.Length == 0 ? "" : Encoding.UTF8.GetString(bytes.AsSpan(bytes[0] == 1 ? 1 : 2));
    }
}
