/*
 * Keeps a list of requests in flight for each app. Send starts the transfer and adds an entry;
 * Deliver later takes out those that are answered, overdue or orphaned, and Finish cancels what is
 * left and runs the completion. SendAsync turns exceptions into failed replies, so completions
 * receive errors as data.
 */
using System.Net.Http;
using System.Threading;

namespace Joinery.Engine;

/// <summary>Sends web requests without ever holding up a frame; each completion runs on the game's thread.</summary>
public static class Http
{
    private static readonly Lazy<HttpMessageHandler> network = new(() => new SocketsHttpHandler { MaxAutomaticRedirections = 5 });
    private static readonly AppLocal<List<Exchange>> pending = new(() => []);
    private static readonly AppLocal<HttpMessageHandler?> handler = new(() => App.Current.Setup.HttpHandler);

    /// <summary>What carries this app's requests. Setting it lets a host answer some addresses itself.</summary>
    public static HttpMessageHandler Handler
    {
        get => handler.Value ?? network.Value;
        set => handler.Value = value;
    }

    public static bool IsBusy => pending.Value.Count > 0;

    /// <summary>Sends once. The completion runs in a later frame, exactly once, unless its owner has been destroyed.</summary>
    public static void Send(HttpCall call, Component? owner, Action<HttpReply> completion)
    {
        var cancel = new CancellationTokenSource();
        // Captured now, so changing Handler later does not affect this request.
        var carrier = handler.Value;
        // Without workers the request runs on the calling thread up to its first unfinished await.
        // Even a reply that is ready at once waits in the list for Deliver.
        var reply = App.Current.Setup.UsesWorkers ? Task.Run(Start) : Start();
        pending.Value.Add(new Exchange(reply, cancel, Time.RealNow + call.TimeoutSeconds, owner, completion));

        Task<HttpReply> Start() => SendAsync(carrier ?? network.Value, call, cancel.Token);
    }

    internal static void Deliver()
    {
        var exchanges = pending.Value;
        // Only entries present at the start are visited, so a request sent by a completion waits
        // for the next call. The index moves on only past an entry that stays, because a removal
        // slides the next one into its place.
        for (int i = 0, left = exchanges.Count; left > 0; left--)
        {
            var exchange = exchanges[i];
            bool isOrphan = exchange.Owner is { IsDestroyed: true };
            if (!exchange.Reply.IsCompleted && !isOrphan && Time.RealNow < exchange.Deadline)
            {
                i++;
                continue;
            }

            exchanges.RemoveAt(i);
            Finish(exchange, isOrphan);
        }
    }

    /// <summary>Blocks until every request in flight has been answered, or the patience has run out.</summary>
    internal static void AwaitReplies(TimeSpan patience)
    {
        // Replies that outlast the patience stay in the list for Deliver to judge by their
        // deadlines.
        if (IsBusy)
            Task.WaitAll([.. pending.Value.Select(exchange => exchange.Reply)], patience);
    }

    internal static void CancelAll() => pending.Value.ForEach(exchange => exchange.Cancel.Cancel());

    private static void Finish(Exchange exchange, bool isOrphan)
    {
        // A finished reply wins even when its deadline has passed. Reading Result does not throw
        // here, because SendAsync catches its own failures.
        var reply = exchange.Reply.IsCompleted ? exchange.Reply.Result : HttpReply.Failure("Request timeout");
        exchange.Cancel.Cancel();
        if (!isOrphan)
            App.Current.Guard(() => exchange.Completion(reply));
    }

    private static async Task<HttpReply> SendAsync(HttpMessageHandler carrier, HttpCall call, CancellationToken cancel)
    {
        try
        {
            // Built inside the try, so an unusable address comes back as a failed reply instead of
            // an exception from Send.
            using var request = call.ToMessage();
            using var invoker = new HttpMessageInvoker(carrier, disposeHandler: false);
            using var response = await invoker.SendAsync(request, cancel).ConfigureAwait(false);
            await response.Content.LoadIntoBufferAsync(call.MaxReplyBytes, cancel).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // An error status keeps its code and body, unlike a transport failure, which has
            // status 0 and no body.
            return new HttpReply(status, body, response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
        catch (Exception error)
        {
            return HttpReply.Failure(error.Message);
        }
    }

    private sealed record Exchange(
        Task<HttpReply> Reply, CancellationTokenSource Cancel, double Deadline, Component? Owner, Action<HttpReply> Completion);
}
