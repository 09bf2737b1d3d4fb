using System.Globalization;
using System.Text.Json;
using Quillmere;

namespace Joinery.Workshop;

/// <summary>
/// What a started game reads from each store of its data folder, through the game's own readers, as text that two games
/// can compare. A store is a file together with its last good copy.
/// </summary>
public static class FolderValues
{
    private static readonly JsonSerializerOptions Plain = new() { IncludeFields = true };

    private static readonly (string Store, Func<string> Read)[] Readers =
    [
        (Prefs.FileName, () => Lines(Prefs.Keys, key => $"{Prefs.GetString(key, "")}|{Prefs.GetInt(key)}|{Prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture)}")),
        (PrefsStore.SecureFileName, () => Lines(PrefsStore.Keys, key => PrefsStore.GetString(key) ?? "")),
        (DeviceId.FileName, () => DeviceId.Value),
        (OperatorSettings.FileName, () => Lines(OperatorSettings.Root.Names, name => OperatorSettings.Root.Raw(name) ?? "")),
        (LevelCacheUtils.MainGameDataSaveFile, () =>
            JsonSerializer.Serialize(LevelCacheUtils.RestoreCache(EnginePrefs.GetInt(LevelCacheUtils.PREF_MainLevelCacheID)), Plain)),
        (GameModel.Ten + GameDataSave.GameBoardDataSaveFile, () => JsonSerializer.Serialize(GameDataSave.LoadSavedChallengeData(GameModel.Ten), Plain)),
        (GameModel.Eight + GameDataSave.GameBoardDataSaveFile, () => JsonSerializer.Serialize(GameDataSave.LoadSavedChallengeData(GameModel.Eight), Plain)),
    ];

    /// <summary>The stores that the game reads; other files (logs, the local server's database) it only writes or opens on demand.</summary>
    public static IEnumerable<string> Stores => Readers.Select(reader => reader.Store);

    /// <summary>Reads every store in the current game.</summary>
    public static SortedDictionary<string, string> Read() => new(Readers.ToDictionary(reader => reader.Store, reader => reader.Read()), StringComparer.Ordinal);

    /// <summary>The store that a file belongs to: its own name, less a last good copy's or a temporary file's ending.</summary>
    public static string StoreOf(string file) =>
        Stores.FirstOrDefault(store => file == store || file.StartsWith(store + ".", StringComparison.Ordinal)) ?? file;

    private static string Lines(IEnumerable<string> keys, Func<string, string> value) =>
        string.Join("\n", keys.Order(StringComparer.Ordinal).Select(key => $"{key}={value(key)}"));
}
