namespace Joinery.Foundation;

/// <summary>The engine's stored settings, with flags, lists and dates added. They save themselves; reading writes nothing.</summary>
public static class EnginePrefs
{
    public static bool HasKey(string key) => Prefs.Has(key);

    public static void DeleteKey(string key) => Prefs.Delete(key);

    public static void DeleteAll() => Prefs.DeleteAll();

    /// <summary>Writes to disk now.</summary>
    public static void Save() => Prefs.Save();

    /// <summary>Writes to disk now, over the last good copy too, so that no old value stays behind.</summary>
    public static void SaveOverLastGood() => Prefs.SaveOverLastGood();

    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public static void AddInt(string key, int value) => SetInt(key, GetInt(key) + value);

    public static float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => HasKey(key) ? GetInt(key) == 1 : defaultValue;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>An empty list deletes the key.</summary>
    public static void SetIntList(string key, IReadOnlyCollection<int>? list) => SetOrDelete(key, StoredText.Of(list));

    public static List<int>? GetIntList(string key) => StoredText.ToIntList(HasKey(key) ? GetString(key) : null);

    /// <summary>Keeps whole seconds. No date deletes the key.</summary>
    public static void SetDateTime(string key, DateTime? date = null) => SetOrDelete(key, StoredText.Of(date));

    /// <summary>The stored date, else the default, else the server's time.</summary>
    public static DateTime GetDateTime(string key, DateTime? defaultValue = null) =>
        StoredText.ToDateTime(GetString(key), defaultValue);

    private static void SetOrDelete(string key, string? text)
    {
        if (text is null)
            DeleteKey(key);
        else
            SetString(key, text);
    }
}
