namespace Quillmere;

/// <summary>
/// A table of typed values in one file, loaded on first use and written by <see cref="Flush"/>. Reading an absent key with a
/// default adds that default; reading a key as the wrong type throws <see cref="InvalidCastException"/>.
/// </summary>
public static class PrefsStore
{
    public const string FileName = "$@CST#QAXO$";
    public const string SecureFileName = "$G#0-PB@#bdrh$";

    private static readonly AppLocal<State> state = new(() => new State());

    private static State Store => state.Value;

    public static bool HasKey(string key) => Store.Table.ContainsKey(key);

    public static IReadOnlyCollection<string> Keys => Store.Table.Keys;

    /// <summary>No text deletes the key.</summary>
    public static void SetString(string key, string? value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    /// <summary>The text of the value, whatever its type.</summary>
    public static string? GetString(string key) => Store.Table.TryGetValue(key, out object? value) ? StoreFormat.TextOf(value) : null;

    public static int GetInt(string key) => Get<int>(key);

    public static float GetFloat(string key) => Get<float>(key);

    public static bool GetBool(string key) => Get<bool>(key);

    public static long GetLong(string key) => Get<long>(key);

    public static string GetString(string key, string defaultValue) => GetString(key) ?? GetOrAdd(key, defaultValue);

    public static int GetInt(string key, int defaultValue) => GetOrAdd(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => GetOrAdd(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => GetOrAdd(key, defaultValue);

    public static long GetLong(string key, long defaultValue) => GetOrAdd(key, defaultValue);

    public static void DeleteKey(string key) => Store.IsChanged |= Store.Table.Remove(key);

    public static void DeleteAll()
    {
        Store.Table.Clear();
        Store.IsChanged = true;
    }

    /// <summary>Deletes the files and leaves the table as it is.</summary>
    public static void DeleteFile()
    {
        Store.IsChanged = true;
        DataFolder.Delete(FileName);
        DataFolder.Delete(SecureFileName);
    }

    public static bool WasReadPrefsFileEncrypted() => Store.WasEncrypted;

    public static void EnableEncryption(bool enabled) => Store.IsEncrypting = enabled;

    /// <summary>Writes the table if it has changed. A failure is logged, and the next flush tries again.</summary>
    public static void Flush()
    {
        var store = Store;
        if (!store.IsChanged || (store.IsEncrypting && !DeviceId.EnsureSaved()))
            return;

        string text = StoreFormat.Serialize(store.Table);
        var (active, other) = store.IsEncrypting ? (SecureFileName, FileName) : (FileName, SecureFileName);
        store.IsChanged = !(DataFolder.Save(active, store.IsEncrypting ? store.Cipher.Encrypt(text) : text, keepLastGood: true)
            && DataFolder.Delete(other));
    }

    private static void Set(string key, object? value)
    {
        if (value is null)
        {
            DeleteKey(key);
            return;
        }
        Store.Table[key] = value;
        Store.IsChanged = true;
    }

    private static T Get<T>(string key) where T : struct => Store.Table.TryGetValue(key, out object? value) ? (T)value : default;

    private static T GetOrAdd<T>(string key, T defaultValue)
    {
        if (Store.Table.TryGetValue(key, out object? value))
            return (T)value;
        Set(key, defaultValue);
        return defaultValue;
    }

    private sealed class State
    {
        public readonly Dictionary<string, object> Table;
        public readonly bool WasEncrypted;
        public StoreCipher Cipher = new(OperatorSettings.StoreKeyConstant, DeviceId.Value);
        public bool IsEncrypting;
        public bool IsChanged;

        public State()
        {
            string? keyedBy = null;
            var deciphered = DataFolder.Load(SecureFileName, text => Decipher(text, out keyedBy));
            if (keyedBy is not null)
            {
                DeviceId.Confirm(keyedBy);
                Cipher = new StoreCipher(OperatorSettings.StoreKeyConstant, DeviceId.Value);
            }

            WasEncrypted = deciphered is not null;
            Table = deciphered ?? DataFolder.Load(FileName, StoreFormat.Deserialize) ?? [];
        }

        /// <summary>Tries the identifier and then its copy, since either file may be the damaged one.</summary>
        private static Dictionary<string, object> Decipher(string text, out string keyedBy)
        {
            FormatException? refused = null;
            foreach (var candidate in DeviceId.Candidates)
            {
                try
                {
                    var table = StoreFormat.Deserialize(new StoreCipher(OperatorSettings.StoreKeyConstant, candidate).Decrypt(text));
                    keyedBy = candidate;
                    return table;
                }
                catch (FormatException error)
                {
                    refused = error;
                }
            }

            throw refused!;
        }
    }
}
