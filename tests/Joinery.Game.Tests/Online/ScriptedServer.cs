using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;

namespace Joinery.Game.Tests;

/// <summary>A web server that notes what it is asked and answers as the test says.</summary>
internal sealed class ScriptedServer : HttpMessageHandler
{
    /// <summary>A status that stands for a connection that fails.</summary>
    public const int Down = 0;

    /// <summary>A status that stands for an answer that never comes.</summary>
    public const int Silent = -1;

    public List<Asked> Requests { get; } = [];

    public Func<Asked, (int Status, string Body)> Answer { get; set; } = _ => (Down, "");

    public void Reply(string json) => Answer = asked => (200, asked.Url == "/user/login" ? json : PayloadScrambler.eudd(json));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var asked = new Asked(
            request.Method.Method, request.RequestUri!.PathAndQuery, await request.Content!.ReadAsStringAsync(cancellationToken),
            request.Content.Headers.ContentType?.MediaType, request.Headers.Contains("Basic-Info"));
        Requests.Add(asked);
        var (status, body) = Answer(asked);
        return status switch
        {
            Down => throw new HttpRequestException("Connection refused"),
            Silent => await new TaskCompletionSource<HttpResponseMessage>().Task,
            _ => new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) },
        };
    }

    public sealed record Asked(string Method, string Url, string Body, string? ContentType, bool HasClientInfo)
    {
        public string Unscrambled => PayloadScrambler.eud(Body);
    }
}
