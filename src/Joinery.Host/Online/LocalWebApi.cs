using System.Net;
using System.Net.Http;
using System.Threading;
using Joinery.WebApi;
using Microsoft.Data.Sqlite;

namespace Joinery.Host;

/// <summary>
/// The web API of a game that was given no server: requests to the default address are answered in-process, from a database
/// in the data folder that is opened by the first of them. All other requests pass through.
/// </summary>
public sealed class LocalWebApi : DelegatingHandler
{
    public const string FileName = "server.db";

    private static readonly Uri Address = new(OperatorSettings.DefaultWebApiAddress);

    private readonly Lock gate = new();
    private readonly App app = App.Current;
    private readonly Scrambler scrambler = new(OperatorSettings.ScramblerConstant);
    private Database? database;
    private GameApi? api;
    private bool isClosed;

    private LocalWebApi(HttpMessageHandler network) : base(network)
    {
    }

    /// <summary>Takes over the running game's web calls, unless its settings name a server.</summary>
    public static void Install()
    {
        if (OperatorSettings.HasWebApiAddress)
            return;

        var local = new LocalWebApi(Http.Handler);
        Http.Handler = local;
        App.Current.Quitting += local.Close;
    }

    // The engine calls this on a worker in the window, and on the game's thread where a run must repeat exactly.
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { } url || !Address.IsBaseOf(url))
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);

        byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        var answer = Answer(new ApiRequest(request.Method.Method, url.AbsolutePath, url.Query, body));
        return new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new ByteArrayContent(answer.Body) };
    }

    private ApiResponse Answer(ApiRequest request)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            try
            {
                return (api ??= Open()).Handle(request);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
            {
                // This call fails; the next one starts a new database.
                database?.Dispose();
                api = null;
                app.Post(() => DataFolder.SetAside(FileName, error.Message));
                throw;
            }
        }
    }

    private GameApi Open()
    {
        var setup = app.Setup;

        // A replayable game draws replayable ids, but not into a database that holds them already.
        var replayable = setup is { UsesWorkers: false, Seed: { } seed } && !setup.Files.Exists(FileName) ? new Random(seed) : null;
        database = new Database(setup.Files.Location is { } folder ? Path.Combine(folder, FileName) : Database.InMemory);
        return new GameApi(database, scrambler, setup.Clock, replayable is null ? null : replayable.NextBytes);
    }

    private void Close()
    {
        lock (gate)
        {
            isClosed = true;
            database?.Dispose();
        }
    }
}
