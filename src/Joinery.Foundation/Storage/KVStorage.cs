using Quillmere;

namespace Joinery.Foundation;

/// <summary>
/// The game's own store of counters, flags and dates, enciphered on disk. Nothing is written before <see cref="Flush"/>.
/// Reading an absent key with a default adds that default; reading a key as the wrong type throws.
/// </summary>
public static class KVStorage
{
    public static bool HasKey(string key) => PrefsStore.HasKey(key);

    public static void DeleteKey(string key) => PrefsStore.DeleteKey(key);

    /// <summary>Empties the store, in memory and on disk.</summary>
    public static void DeleteAll()
    {
        PrefsStore.DeleteAll();
        PrefsStore.DeleteFile();
    }

    public static void SetInt(string key, int value) => PrefsStore.SetInt(key, value);

    public static int GetInt(string key) => PrefsStore.GetInt(key);

    public static int GetInt(string key, int defaultValue) => PrefsStore.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => PrefsStore.SetFloat(key, value);

    public static float GetFloat(string key) => PrefsStore.GetFloat(key);

    public static float GetFloat(string key, float defaultValue) => PrefsStore.GetFloat(key, defaultValue);

    public static void SetBool(string key, bool value) => PrefsStore.SetBool(key, value);

    public static bool GetBool(string key, bool defaultValue) => PrefsStore.GetBool(key, defaultValue);

    public static void SetString(string key, string? value) => PrefsStore.SetString(key, value);

    public static string GetString(string key, string defaultValue) => PrefsStore.GetString(key, defaultValue);

    /// <summary>An empty list deletes the key.</summary>
    public static void SetIntList(string key, IReadOnlyCollection<int>? list) => SetString(key, StoredText.Of(list));

    public static List<int>? GetIntList(string key) => StoredText.ToIntList(PrefsStore.GetString(key));

    /// <summary>Keeps whole seconds. No date deletes the key.</summary>
    public static void SetDateTime(string key, DateTime? date = null) => SetString(key, StoredText.Of(date));

    /// <summary>The stored date, else the default, else the server's time.</summary>
    public static DateTime GetDateTime(string key, DateTime? defaultValue = null) =>
        StoredText.ToDateTime(PrefsStore.GetString(key), defaultValue);

    public static void Flush()
    {
        PrefsStore.EnableEncryption(true);
        PrefsStore.Flush();
    }
}
