using System.Text;

namespace Joinery.Game;

public enum HttpMethod
{
    Get,
    Post,
    Put,
}

/// <summary>One field of a multipart form.</summary>
public sealed record FormSection(string Name, string Value);

/// <summary>Describes one request to the web API, in chained calls.</summary>
public sealed class HttpClientBuilder(string baseUrl)
{
    private const string Boundary = "joinery-form-7c1f5e0a9b3d4268";

    private readonly List<string> paths = [];
    private readonly OrderedDictionary<string, object> parameters = [];
    private readonly OrderedDictionary<string, object> headers = [];
    private readonly List<FormSection> multiPartBodyData = [];
    private string? body;
    private byte[] uploadBytes = [];
    private string contentType = "application/json";

    public HttpClientBuilder() : this(Reg.Domain.TrimEnd('/'))
    {
    }

    public HttpMethod HttpMethod { get; private set; }

    /// <summary>What names the request in logs and analytics, where its query, with the user id, must not appear.</summary>
    public string FirstPath => paths.FirstOrDefault("");

    public HttpClientBuilder Path(string segment) => After(() => paths.Add(segment));

    public HttpClientBuilder Param(string key, object value) => After(() => parameters.Add(key, value));

    public HttpClientBuilder Header(string field, object value) => After(() => headers.Add(field, value));

    public HttpClientBuilder Body(string? text) => After(() => body = text);

    /// <summary>The upload of a PUT.</summary>
    public HttpClientBuilder Bytes(byte[] bytes) => After(() => uploadBytes = bytes);

    public HttpClientBuilder Method(HttpMethod method) => After(() => HttpMethod = method);

    public HttpClientBuilder ContentType(string type) => After(() => contentType = type);

    /// <summary>Adds to the form that a POST without a body sends.</summary>
    public HttpClientBuilder MultiPartBody(FormSection section) => After(() => multiPartBodyData.Add(section));

    /// <summary>The URL.</summary>
    /// <param name="ignoreVid">Leaves the "vid" parameter out, which does not tell cache entries apart.</param>
    public string Build(bool ignoreVid = false)
    {
        string query = string.Join('&',
            from parameter in parameters
            where !(ignoreVid && parameter.Key == "vid")
            select $"{Uri.EscapeDataString(parameter.Key)}={Uri.EscapeDataString($"{parameter.Value}")}");
        return string.Join('/', [baseUrl, .. paths]) + (query.Length > 0 ? $"?{query}" : "");
    }

    internal HttpCall ToCall()
    {
        // A GET gets an empty body rather than none, because only a body can carry "Content-Type".
        var (upload, type) = HttpMethod switch
        {
            HttpMethod.Post when string.IsNullOrEmpty(body) && multiPartBodyData.Count > 0 =>
                (Encoding.UTF8.GetBytes(FormText()), $"multipart/form-data; boundary={Boundary}"),
            HttpMethod.Post => (Encoding.UTF8.GetBytes(body ?? ""), contentType),
            HttpMethod.Put => (uploadBytes, contentType),
            _ => ([], contentType),
        };
        var fields = headers.ToDictionary(header => header.Key, header => $"{header.Value}");
        if (type.Length > 0)
            fields["Content-Type"] = type;
        return new HttpCall(Build()) { Method = HttpMethod.ToString().ToUpperInvariant(), Headers = fields, Body = upload };
    }

    private string FormText() =>
        string.Concat(multiPartBodyData.Select(section =>
            $"--{Boundary}\r\nContent-Disposition: form-data; name=\"{Uri.EscapeDataString(section.Name)}\"\r\n\r\n{section.Value}\r\n"))
        + $"--{Boundary}--\r\n";

    private HttpClientBuilder After(Action change)
    {
        change();
        return this;
    }
}
