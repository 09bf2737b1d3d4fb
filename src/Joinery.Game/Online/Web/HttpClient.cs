namespace Joinery.Game;

/// <summary>One HTTP exchange. It reports once and removes itself; if its node is destroyed first, it reports nothing.</summary>
public sealed class HttpClient : Component
{
    public const float TIME_OUT = 15;

    private const int TransportFailure = 0;
    private const int FirstErrorStatus = 400;

    private readonly HttpClientBuilder builder;
    private bool isStarted;

    private HttpClient(HttpClientBuilder builder) => this.builder = builder;

    public Action? OnSuccess { get; set; }

    public Action? OnError { get; set; }

    /// <summary>Runs when a POST starts.</summary>
    public Action? OnPost { get; set; }

    /// <summary>Keeps the reply as Base64 of its bytes instead of as text.</summary>
    public bool IsEncode { get; set; }

    /// <summary>The reply's body, after a success.</summary>
    public string? Data { get; private set; }

    public int Status { get; private set; }

    public string? ErrorMsg { get; private set; }

    public static HttpClient Create(Node host, HttpClientBuilder builder) => host.Add(new HttpClient(builder));

    /// <summary>Starts the exchange; later calls do nothing.</summary>
    public void Request()
    {
        if (isStarted)
            return;

        isStarted = true;
        if (builder.HttpMethod == HttpMethod.Post)
            OnPost?.Invoke();
        Http.Send(builder.ToCall() with { TimeoutSeconds = TIME_OUT }, this, Complete);
    }

    // A transport failure, the time-out or an error status fails the call; a redirect that was not followed is an answer.
    private void Complete(HttpReply reply)
    {
        bool isFailure = reply.Status is TransportFailure or >= FirstErrorStatus;
        Status = reply.Status;
        if (isFailure)
            ErrorMsg = reply.Error;
        else
            Data = IsEncode ? Convert.ToBase64String(reply.Body) : reply.Text;
        RemoveFromNode();
        (isFailure ? OnError : OnSuccess)?.Invoke();
    }
}
