using System.Net;
using System.Net.Http;

namespace Joinery.Workshop;

/// <summary>
/// A network that is never there for long: requests are refused, answered with errors or with nonsense, and in a fine spell
/// passed on to what lies behind it, if anything does. One weather is shared by every handler made from the same instance.
/// </summary>
public sealed class FlakyNetwork(Random random) : HttpMessageHandler
{
    public enum Weather { Fine, Refused, ServerError, Nonsense, Mixed }

    public Weather Now { get; set; } = Weather.Mixed;

    /// <summary>The same weather in front of another handler, such as the game's own web API.</summary>
    public HttpMessageHandler InFrontOf(HttpMessageHandler behind) => new Front(this) { InnerHandler = behind };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Answer(Today()) ?? Task.FromException<HttpResponseMessage>(new HttpRequestException("No route to host"));

    private Weather Today()
    {
        if (Now != Weather.Mixed)
            return Now;
        lock (random)
            return (Weather)random.Next((int)Weather.Mixed);
    }

    /// <summary>The failure that the weather gives; null when the request may go through.</summary>
    private static Task<HttpResponseMessage>? Answer(Weather weather) => weather switch
    {
        Weather.Fine => null,
        Weather.Refused => Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused")),
        Weather.ServerError => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("Busy") }),
        _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>Sign in to the network</html>") }),
    };

    private sealed class Front(FlakyNetwork weather) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Answer(weather.Today()) ?? base.SendAsync(request, cancellationToken);
    }
}
