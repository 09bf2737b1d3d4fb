using System.Security.Cryptography;
using System.Text;

namespace Joinery.Game;

/// <summary>Keeps the pictures and videos of house ads in a small cache in the data folder.</summary>
public static class DownloadManager
{
    public const string PREFIX = "vdad_";
    public const string TMP = ".tmp";
    public const int MAX_CACHE_NUM = 20;
    public const int MaxFileBytes = 16 << 20;

    private const int LongestFileName = 255;
    private const float TimeoutSeconds = 120;

    private static readonly char[] UnsafeInNames = [.. Path.GetInvalidFileNameChars(), '\\'];

    /// <summary>Who waits for each running download, by URL. A second request joins the first.</summary>
    private static readonly AppLocal<Dictionary<string, Action<bool>?>> running = new(() => []);

    /// <summary>
    /// Reports false at once for a file already cached, and true when a download has arrived. A failure, or a URL that is not
    /// http or https, reports nothing.
    /// </summary>
    public static void DownloadFile(string? url, Action<bool>? onCompleted)
    {
        if (url is null || !OperatorSettings.IsWebAddress(url))
            return;

        if (IsFileExit(url))
        {
            onCompleted?.Invoke(false);
        }
        else if (running.Value.TryAdd(url, onCompleted))
        {
            Prune();
            var call = new HttpCall(url) { MaxReplyBytes = MaxFileBytes, TimeoutSeconds = TimeoutSeconds };
            Http.Send(call, null, reply => Finish(url, reply));
        }
        else
        {
            running.Value[url] += onCompleted;
        }
    }

    public static bool IsFileExit(string? url) => !string.IsNullOrEmpty(url) && DataFolder.Exists(GetLocalFile(url));

    /// <summary>
    /// The name in the data folder: the URL in Base64 with its extension, or its digest where that is no valid name.
    /// </summary>
    public static string GetLocalFile(string url)
    {
        var name = PREFIX + EngineUtil.Base64Encode(url) + ExtensionOf(url);
        return name.IndexOfAny(UnsafeInNames) < 0 && Encoding.UTF8.GetByteCount(name + TMP) <= LongestFileName
            ? name
            : PREFIX + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));
    }

    /// <summary>Null when the URL's file is not cached or is no picture.</summary>
    public static Sprite? LoadPicture(string url) =>
        DataFolder.ReadBytes(GetLocalFile(url)) is { } bytes ? Sprite.FromEncoded(bytes) : null;

    private static string ExtensionOf(string url)
    {
        var dot = url.LastIndexOf('.');
        return dot > url.LastIndexOf('/') && dot < url.Length - 1 ? url[dot..] : "";
    }

    private static void Prune()
    {
        var cached = DataFolder.List().Where(file => file.Name.StartsWith(PREFIX, StringComparison.Ordinal));
        foreach (var file in cached.OrderByDescending(file => file.Written).Skip(MAX_CACHE_NUM))
            DataFolder.Delete(file.Name);
    }

    private static void Finish(string url, HttpReply reply)
    {
        running.Value.Remove(url, out var waiting);
        if (reply.Succeeded && DataFolder.Save(GetLocalFile(url), reply.Body))
            waiting?.Invoke(true);
    }
}
