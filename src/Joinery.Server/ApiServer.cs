using Joinery.WebApi;

namespace Joinery.Server;

/// <summary>The web API over HTTP. It listens from construction until it is disposed.</summary>
public sealed class ApiServer : IDisposable
{
    /// <summary>A free port on this machine; <see cref="Address"/> tells which.</summary>
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    private readonly WebApplication host;

    public ApiServer(GameApi api, string urls = AnyLoopbackPort)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);

        // Below warnings the framework logs request URLs, and those hold user ids.
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);

        host = builder.Build();
        host.Run(context => Serve(api, context));
        host.Start();
    }

    public string Address => string.Join(';', host.Urls);

    public void WaitForShutdown() => host.WaitForShutdown();

    public void Dispose()
    {
        host.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)host).Dispose();
    }

    private static async Task Serve(GameApi api, HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        ReadOnlyMemory<byte> body;
        try
        {
            body = await ReadBody(request);
        }
        catch (BadHttpRequestException broken)
        {
            response.StatusCode = broken.StatusCode;
            return;
        }

        var answer = api.Handle(new ApiRequest(request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "", body));
        response.StatusCode = answer.Status;
        response.ContentType = "application/json";
        response.ContentLength = answer.Body.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(answer.Body);
    }

    // Stops one byte past the limit: enough for the API to refuse the request, without holding all of it.
    private static async Task<ReadOnlyMemory<byte>> ReadBody(HttpRequest request)
    {
        const int Enough = GameApi.MaxBodyBytes + 1;
        var body = new byte[Math.Min(request.ContentLength ?? Enough, Enough)];
        return body.AsMemory(0, await request.Body.ReadAtLeastAsync(body, body.Length, throwOnEndOfStream: false));
    }
}
