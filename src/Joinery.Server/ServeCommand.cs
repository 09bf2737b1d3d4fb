/*
 * Builds the root command, which opens the database, puts a GameApi on it and an ApiServer in
 * front, then blocks until shutdown. DatabaseOption.Run owns the database and turns the expected
 * failures into exit code 1.
 */
using System.CommandLine;
using Joinery.WebApi;

namespace Joinery.Server;

/// <summary>The default command: serves the API until the process is told to stop.</summary>
internal static class ServeCommand
{
    public static RootCommand Create()
    {
        var file = new DatabaseOption();
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; separate several addresses with semicolons.",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var shift = new Option<int>("--scrambler")
        {
            Description = "The scrambler constant, as in the players' settings.",
            DefaultValueFactory = _ => Scrambler.DefaultShift,
        };
        shift.Validators.Add(given =>
        {
            // Without the option there is no token and the default stands. One token must be a
            // whole number that the scrambler accepts, so "abc" is refused here, before any
            // database is opened.
            if (given.Tokens is [var token] && !(int.TryParse(token.Value, out int value) && Scrambler.IsValid(value)))
                given.AddError("--scrambler takes a number from 1 to 127.");
        });

        var command = new RootCommand("Serves Joinery's leaderboard, cloud saves and gift codes.") { urls, file, shift };
        command.SetAction(parsed => file.Run(parsed, database =>
        {
            var api = new GameApi(database, new Scrambler(parsed.GetValue(shift)), TimeProvider.System);
            // The server is disposed when this lambda ends, and so before Run closes the database
            // that its requests use.
            using var server = new ApiServer(api, parsed.GetRequiredValue(urls));
            Console.WriteLine($"Listening on {server.Address}");
            server.WaitForShutdown();
        }));
        return command;
    }
}
