using System.Text.Json;

namespace Joinery.Workshop;

/// <summary>
/// The coins, level and props that a data folder's stored settings hold on disk, read from outside the game as its next
/// start would read them: the file, or its last good copy while a save stands between its two renames.
/// </summary>
public static class StoredProgress
{
    /// <summary>The keys under which <see cref="UserData"/> keeps them, and what it reads where one is missing.</summary>
    private static readonly (string Key, int Fallback)[] Keys =
        [("Money", 200), ("CurMainGameLevel", 1), ("CurMainMaxLevel", 1), ("RefreshCount", 0), ("TransformWidgetCount", 0)];

    /// <summary>None where neither file can be read: then nothing is known to be on disk.</summary>
    public static SavingPlayer.Progress? Read(string folder)
    {
        string file = Path.Combine(folder, Prefs.FileName);
        return Parse(file) ?? Parse(file + ".bak");
    }

    private static SavingPlayer.Progress? Parse(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            var values = Keys.Select(key => document.RootElement.TryGetProperty(key.Key, out var value) && value.TryGetInt32(out int number)
                ? number
                : key.Fallback).ToArray();
            return new SavingPlayer.Progress(0, values[0], Math.Min(values[1], UserData.LastLevel), Math.Min(values[2], UserData.LastLevel), values[3], values[4]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
