using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Joinery.Game.Tests;

/// <summary>
/// A real socket on loopback that takes every connection and then answers nothing, or noise, while frames run at their own
/// pace: the game must keep drawing, give up at its time-out and keep what it has.
/// </summary>
public sealed class StalledServerTests : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            held.ForEach(client => client.Dispose());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task No_frame_waits_for_a_server_that_never_answers_or_answers_noise(bool answersNoise)
    {
        listener.Start();
        _ = Serve(answersNoise);
        var journey = Task.Run(() =>
        {
            using var game = new OnlineGame($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}", waitsForNetwork: false);
            game.User.ForceSetCurrentLevel(30);
            game.User.Coins = 777;
            var progress = game.Cloud.GetLastedLocalData();

            game.PretendSignedIn();
            game.Do(() => game.Cloud.GetServerData());

            // Frames run far faster than the clock of the game says, so the request must be on the wire before the time-out.
            Assert.True(SpinWait.SpinUntil(IsConnected, TimeSpan.FromSeconds(10)), "The game never reached the server.");
            double slowest = 0;
            var toasts = new HashSet<string?>();
            for (int frame = 0; frame < (HttpClient.TIME_OUT + 2) * 60; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                game.Host.Step();
                slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalSeconds);
                toasts.Add(game.Toast);
            }

            // A frame that waited for this server would take the whole time-out; a busy machine stretches the others.
            Assert.InRange(slowest, 0, HttpClient.TIME_OUT / 3);
            Assert.Contains("Load cloud data failed.", toasts);
            Assert.Empty(game.Get(() => Dialog.OpenDialogs));

            game.SignOut();
            Assert.EndsWith("you are still signed in.", game.ReadMessage());
            Assert.Empty(game.ReadLeaderboard());
            Assert.Equal((true, progress, 777), (game.IsSignedIn, game.Cloud.GetLastedLocalData(), game.User.Coins));
        });

        // A frame that waited for this server would wait for ever.
        await journey.WaitAsync(TimeSpan.FromSeconds(60));
    }

    private bool IsConnected()
    {
        lock (held)
            return held.Count > 0;
    }

    private async Task Serve(bool answersNoise)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                lock (held)
                    held.Add(client);
                if (!answersNoise)
                    continue;
                var stream = client.GetStream();
                await stream.ReadAtLeastAsync(new byte[4096], 1, throwOnEndOfStream: false, stop.Token);
                await stream.WriteAsync("\u0000\u00ffnot a web server\r\n\r\n"u8.ToArray(), stop.Token);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }
}
