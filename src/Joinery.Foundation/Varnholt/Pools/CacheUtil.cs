using System.Text.Json;

namespace Varnholt;

/// <summary>Keeps one value in a file of the data folder, as JSON. Losing it must do no harm: a failed save is only logged.</summary>
public static class CacheUtil<T>
{
    public static string GetPath(string filename) => Path.Combine(DataFolder.Files.Location ?? "", filename);

    public static void Save(T value, string file)
    {
        try
        {
            SaveBinary(value, file);
        }
        catch (Exception error) when (error is IOException or JsonException or NotSupportedException)
        {
            Log.Warning($"The cache file {file} was not saved: {error.Message}");
        }
    }

    /// <summary>The default when there is no file. A damaged file throws.</summary>
    public static T? Load(string file)
    {
        LoadFromBinary(file, out var value);
        return value;
    }

    public static void SaveBinary(T value, string file) => JsonObjectSerializer.SaveJsonFile(file, value, isCompressed: true);

    public static void LoadFromBinary(string file, out T? value) => value = JsonObjectSerializer.ParseJsonFile<T>(file);
}
