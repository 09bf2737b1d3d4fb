using System.Text.Json;

namespace Joinery.Foundation;

/// <summary>Records to and from JSON. What is missing gives null; what cannot be mapped throws <see cref="JsonException"/>.</summary>
public static class JsonObjectSerializer
{
    public static string ConvertToJson<T>(T data, bool isCompressed) =>
        JsonSerializer.Serialize(data, isCompressed ? JsonMapping.Compact : JsonMapping.Indented);

    public static T? ParseJsonText<T>(string? text) => string.IsNullOrEmpty(text) ? default : FileUtils.ParseToObject<T>(text);

    /// <summary>Reads a file of the data folder.</summary>
    public static T? ParseJsonFile<T>(string path) =>
        DataFolder.ReadText(path) is { } text ? FileUtils.ParseToObject<T>(text) : default;

    /// <summary>Reads a text resource.</summary>
    public static T? ParseJsonFromRes<T>(string path) => ParseJsonText<T>(Assets.Text(path));

    /// <summary>Safely replaces a file of the data folder, and returns the JSON.</summary>
    /// <exception cref="IOException">The file still holds what it held.</exception>
    public static string SaveJsonFile<T>(string path, T data, bool isCompressed)
    {
        string json = ConvertToJson(data, isCompressed);
        return DataFolder.Save(path, json + "\n") ? json : throw new IOException($"{path} was not saved.");
    }
}
