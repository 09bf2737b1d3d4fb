using System.Net;
using System.Net.Http;

namespace Joinery.Workshop;

/// <summary>A network that is never there for long: requests are refused, answered with errors, or with nonsense.</summary>
public sealed class FlakyNetwork(Random random) : HttpMessageHandler
{
    public enum Weather { Refused, ServerError, Nonsense, Mixed }

    public Weather Now { get; set; } = Weather.Mixed;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var weather = Now;
        if (weather == Weather.Mixed)
        {
            lock (random)
                weather = (Weather)random.Next(3);
        }

        return weather switch
        {
            Weather.Refused => Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused")),
            Weather.ServerError => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("Busy") }),
            _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>Sign in to the network</html>") }),
        };
    }
}
