/*
 * Answers HTTP requests with byte arrays held in memory, so that downloads go through a real
 * socket. The constructor starts the listener and an accept loop in the background; each
 * connection is answered by its own task and then closed. Put and those tasks can run on different
 * threads, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Joinery.Game.Tests;

/// <summary>A file server on the loopback interface.</summary>
internal sealed class LoopbackFiles : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so UrlOf gives a usable address only once Start has
    /// run.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    public LoopbackFiles()
    {
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public ConcurrentQueue<string> Requests { get; } = [];

    public string UrlOf(string path) => $"http://{listener.LocalEndpoint}/{path}";

    /// <summary>Serves a file, and gives its address.</summary>
    public string Put(string path, byte[] content)
    {
        files["/" + path] = content;
        return UrlOf(path);
    }

    public void Dispose() => listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
            _ = AnswerAsync(await listener.AcceptTcpClientAsync());
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        using var reader = new StreamReader(client.GetStream());
        // "GET /icon.gif HTTP/1.1" gives "/icon.gif", which is why Put stores its keys with a
        // leading slash.
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        // Reads the headers up to the blank line, since closing a socket with unread input can cut
        // off the answer.
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        Requests.Enqueue(path);
        // An unknown path leaves this null, which gives a 404 of length 0 and an empty body.
        var body = files.GetValueOrDefault(path);
        var head = $"HTTP/1.1 {(body is null ? "404 Not Found" : "200 OK")}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
        await reader.BaseStream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await reader.BaseStream.WriteAsync(body);
    }
}
