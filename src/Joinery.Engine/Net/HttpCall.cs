using System.Net.Http;
using System.Text;

namespace Joinery.Engine;

/// <summary>One web request. Only http and https addresses are ever fetched.</summary>
public sealed record HttpCall(string Url)
{
    public string Method { get; init; } = "GET";

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public byte[]? Body { get; init; }

    public float TimeoutSeconds { get; init; } = 15;

    /// <summary>A longer reply fails the call.</summary>
    public int MaxReplyBytes { get; init; } = 4 << 20;

    internal HttpRequestMessage ToMessage()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new UriFormatException("Not a web address.");
        var request = new HttpRequestMessage(HttpMethod.Parse(Method), address) { Content = Body is null ? null : new ByteArrayContent(Body) };
        foreach (var (name, value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }
}

/// <summary>How a call ended: <paramref name="Error"/> is set for a transport failure (status 0) and for an error status.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? Error)
{
    public bool Succeeded => Error is null;

    public string Text => Encoding.UTF8.GetString(Body);

    internal static HttpReply Failure(string error) => new(0, [], error);
}
