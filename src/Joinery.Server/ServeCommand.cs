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

        var command = new RootCommand("Serves Joinery's leaderboard, cloud saves and gift codes.") { urls, file, shift };
        command.Validators.Add(parsed =>
        {
            if (parsed.GetResult(shift) is { } given && !given.Errors.Any()
                && given.GetValueOrDefault<int>() is < Scrambler.MinShift or > Scrambler.MaxShift)
                parsed.AddError($"--scrambler must be from {Scrambler.MinShift} to {Scrambler.MaxShift}.");
        });
        command.SetAction(parsed => file.Run(parsed, database =>
        {
            var api = new GameApi(database, new Scrambler(parsed.GetValue(shift)), TimeProvider.System);
            using var server = new ApiServer(api, parsed.GetRequiredValue(urls));
            Console.WriteLine($"Listening on {server.Address}");
            server.WaitForShutdown();
        }));
        return command;
    }
}
