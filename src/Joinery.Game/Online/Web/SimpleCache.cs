namespace Joinery.Game;

/// <summary>A file cache of web replies, with a lifetime for each entry and a bound on their number.</summary>
public sealed class SimpleCache : Singleton<SimpleCache>
{
    public const int DEFAULT_CACHE_TIME = 30 * TimeUtil.SecondsPerDay;
    public const int MAX_CACHE_FILE = 1000;

    // The data folder has no subfolders, so the cache's files share a prefix.
    private const string Prefix = "HttpCache.";
    private const string IndexFile = Prefix + "dic";

    private readonly Dictionary<string, long> expiries = DataFolder.Load(IndexFile, WireJson.Read<Index>)?.Caches ?? [];

    /// <param name="lifetime">In seconds.</param>
    public void SaveCache(string key, string? text, int lifetime = DEFAULT_CACHE_TIME)
    {
        if (expiries.Count > MAX_CACHE_FILE)
            ClearCache(expiries.MinBy(entry => entry.Value).Key);

        ClearCache(key);
        expiries[key] = (long)TimeUtil.GetCurrentUnixTimeStamp() + lifetime;
        if (!string.IsNullOrEmpty(text))
            DataFolder.Save(FileOf(key), text + "\n");
        DataFolder.Save(IndexFile, WireJson.Write(new Index(expiries)));
    }

    /// <summary>The stored text and a line break; null when there is none or it has expired.</summary>
    public string? ReadCache(string key, bool ignoreExpiry = false)
    {
        if (ignoreExpiry || (expiries.TryGetValue(key, out long expiry) && expiry >= TimeUtil.GetCurrentUnixTimeStamp()))
            return DataFolder.ReadText(FileOf(key));

        Reg.PlatformAPI.PrintLog("Cache is expired or not exit!");
        return null;
    }

    public bool ClearCache(string key)
    {
        expiries.Remove(key);
        DataFolder.Delete(FileOf(key));
        return true;
    }

    private static string FileOf(string key) => Prefix + EngineUtil.Base64Encode(key).Replace('/', '_');

    private sealed record Index(Dictionary<string, long>? Caches);
}
