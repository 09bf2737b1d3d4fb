using System.Text.Json;

namespace Joinery.Game;

/// <summary>
/// One call to the web API: sends it, checks the envelope {"code", "msg", "data"} and gives the caller exactly one result.
/// It never retries, and shows nothing.
/// </summary>
/// <param name="host">The call lives and dies with this node.</param>
public abstract class BaseAPI(Node host)
{
    /// <summary>Gets the body as it was received: still scrambled, on a scrambled endpoint.</summary>
    public Action<string>? OnSuccess { get; set; }

    /// <summary>Gets a message and an <see cref="ApiError"/> code.</summary>
    public Action<string, int>? OnError { get; set; }

    /// <summary>A second notice of a server error on a scrambled endpoint, with the exchange itself.</summary>
    public Action<HttpClient, int>? OnOtherParm { get; set; }

    /// <summary>Gets a cached reply, in which case nothing is sent.</summary>
    public Action<string>? OnCacheRestore { get; set; }

    public Action? OnPost { get; set; }

    /// <summary>Serves and stores replies through <see cref="SimpleCache"/>.</summary>
    public bool IsSaveCache { get; set; }

    /// <summary>How many seconds a cached reply lasts; the cache's default when below 1.</summary>
    public int Expired { get; set; }

    /// <summary>Sends even when the cache has a reply.</summary>
    public bool ForceRequest { get; set; }

    public bool IsEncode { get; set; }

    /// <summary>The endpoint's reply is scrambled.</summary>
    public bool IsEncrypt { get; set; }

    public static string GetCacheFileName(HttpClientBuilder builder) => EngineUtil.Md5Sum(builder.Build(ignoreVid: true));

    public static string? GetCache(HttpClientBuilder builder, bool ignoreExpiry) =>
        SimpleCache.Instance.ReadCache(GetCacheFileName(builder), ignoreExpiry);

    public static void ClearCache(HttpClientBuilder builder) => SimpleCache.Instance.ClearCache(GetCacheFileName(builder));

    public void SendRequest(HttpClientBuilder builder)
    {
        if (IsSaveCache && !ForceRequest && GetCache(builder, ignoreExpiry: false) is { Length: > 0 } cached)
        {
            OnCacheRestore?.Invoke(cached);
            return;
        }

        if (Reg.PlatformAPI.GetHttpHeader() is { Length: > 0 } clientInfo)
            builder.Header("Basic-Info", clientInfo);

        var client = HttpClient.Create(host, builder);
        client.IsEncode = IsEncode;
        client.OnPost = () => OnPost?.Invoke();
        client.OnError = () => OnError?.Invoke(client.ErrorMsg ?? "", ApiError.Transport);
        client.OnSuccess = () => OnHttpSuccess(client, builder);
        client.Request();
    }

    protected static HttpClientBuilder Get(string path) => new HttpClientBuilder().Path(path);

    protected static HttpClientBuilder Post(string path, string? body) => Get(path).Method(HttpMethod.Post).Body(body);

    protected void SendScrambled(HttpClientBuilder builder)
    {
        IsEncrypt = true;
        SendRequest(builder);
    }

    private void OnHttpSuccess(HttpClient client, HttpClientBuilder builder)
    {
        if (client.Data is not { Length: > 0 } body)
        {
            OnError?.Invoke("Data is empty!", ApiError.EmptyReply);
            return;
        }

        var envelope = LooseJson.Parse(IsEncrypt ? PayloadScrambler.eud(body) : body);
        if (envelope?.ValueKind != JsonValueKind.Object)
        {
            ClearCache(builder);
            Reg.PlatformAPI.ReportRealTimeEvent("api", "parse error", builder.FirstPath);
            OnError?.Invoke("encode fail", ApiError.Unreadable);
        }
        else if (envelope.Member("code").AsInt() is > 0 and var code)
        {
            OnError?.Invoke(envelope.Member("msg").AsText(), code);
            if (IsEncrypt)
                OnOtherParm?.Invoke(client, code);
        }
        else
        {
            if (IsSaveCache)
                SimpleCache.Instance.SaveCache(GetCacheFileName(builder), body, Expired >= 1 ? Expired : SimpleCache.DEFAULT_CACHE_TIME);
            OnSuccess?.Invoke(body);
        }
    }
}
