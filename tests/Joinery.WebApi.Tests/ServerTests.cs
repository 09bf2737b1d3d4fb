/*
 * Starts the server in a separate dotnet process, on a database file in a temporary folder, and
 * talks to it over HTTP. Run starts the server's assembly with given arguments on that file, and
 * Serve uses it to start listening and wraps the connection in an ApiClient. Each process is kept
 * in a list, so that Dispose can end them before it deletes the folder.
 */
using System.Diagnostics;
using System.Net.Http;
using Joinery.Server;

namespace Joinery.WebApi.Tests;

/// <summary>The server as an operator runs it: its own process, on loopback.</summary>
public sealed class ServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("joinery-server");
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly List<Process> started = [];

    public void Dispose()
    {
        started.ForEach(Kill);
        http.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Acknowledged_uploads_survive_a_kill_and_no_user_id_is_logged_or_stored()
    {
        var (server, client) = Serve();
        var users = Enumerable.Range(0, 40).Select(_ => client.Guest()).ToList();
        Parallel.For(0, users.Count, i => Assert.Equal(0, (int)client.Upload(users[i], level: i + 1)["code"]!));
        // This request and the next fail with a user id in the query, so the log check below
        // covers errors as well.
        Assert.Equal(413, (int)client.Call($"/con/udu?userid={users[0]}", new string('x', 100_000))["code"]!);
        Assert.Equal(404, (int)client.Call($"/con/nowhere?userid={users[0]}")["code"]!);
        Kill(server);

        // The server must be dead by now, as ReadToEnd returns only when the output is closed.
        Assert.DoesNotContain(users[0], server.StandardOutput.ReadToEnd() + server.StandardError.ReadToEnd());
        Assert.All(folder.GetFiles(), file => Assert.DoesNotContain(users[0], File.ReadAllText(file.FullName)));
        (_, client) = Serve();
        // User i uploaded level i + 1, so the restarted server must give back 1 to 40 in order.
        Assert.Equal(Enumerable.Range(1, users.Count), users.Select(user => (int)client.Download(user)!["curNormalLevel"]!));
    }

    [Fact]
    public void A_code_added_beside_the_running_server_goes_to_one_of_many_at_once()
    {
        var (_, client) = Serve();
        // A second process writes to the same database while the server runs. ReadToEnd waits
        // until it has finished and printed the code.
        string code = Run("gift", "add", "--coins", "250", "--expires", "2999-01-01T00:00Z").StandardOutput.ReadToEnd().Trim();

        var replies = Enumerable.Range(0, 12).AsParallel().Select(_ => client.Redeem(code)).ToList();

        var winner = Assert.Single(replies, reply => (int)reply["code"]! != 302);
        Assert.Equal(250, (int)winner["data"]!["configs"]![0]!["gift_count"]!);
    }

    private (Process Server, ApiClient Client) Serve()
    {
        var server = Run("--urls", ApiServer.AnyLoopbackPort);
        // Waits for the server's first line, whose last word is the address with the port it was
        // given.
        string address = server.StandardOutput.ReadLine()!.Split(' ')[^1];
        return (server, new ApiClient(request =>
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), $"{address}{request.Path}?{request.Query}");
            message.Content = new ByteArrayContent(request.Body.ToArray());
            // Send does not throw for an error status, so replies such as 404 and 413 reach the
            // test.
            using var reply = http.Send(message);
            using var body = new MemoryStream();
            reply.Content.ReadAsStream().CopyTo(body);
            return new ApiResponse((int)reply.StatusCode, body.ToArray());
        }));
    }

    private Process Run(params string[] arguments)
    {
        string[] line = [typeof(ApiServer).Assembly.Location, .. arguments, "--db", Path.Combine(folder.FullName, "server.db")];
        started.Add(Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true, RedirectStandardError = true })!);
        return started[^1];
    }

    private static void Kill(Process process)
    {
        process.Kill();
        // Waiting lets the process release its files before the folder is deleted or the database
        // opened again.
        process.WaitForExit();
    }
}
