/*
 * Registers the `play` command and runs its game from start to report. `Create` binds the options
 * to `Run`, which starts a `Player`, lets it move until it is stuck, and saves numbered pictures
 * along the way. Afterwards it saves a last picture, writes the drags as text and prints a
 * summary, all read from the same player before it is disposed.
 */
using System.CommandLine;

namespace Joinery.Workshop;

/// <summary><c>play</c>: a bot plays one game on a fresh data folder, and a picture is written after every move.</summary>
public static class PlayCommand
{
    /// <summary>Long enough for the result of the last move to show.</summary>
    private const double ResultWait = 5;

    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "The level to play.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The game's random seed.", DefaultValueFactory = _ => 1 };
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder to write the pictures into.", Required = true };
        var endless = new Option<bool>("--endless") { Description = "Play an endless game instead of a level." };
        var command = new Command("play", "Plays a game by bot and writes a picture per move.") { level, seed, output, endless };
        command.SetAction(result => Run(result.GetValue(level), result.GetValue(seed), result.GetRequiredValue(output).FullName,
            result.GetValue(endless)));
        return command;
    }

    /// <summary>Each drag as the start and end of a pointer's way, in canvas units from the top left, for a real window.</summary>
    public const string DragsFile = "drags.txt";

    /// <summary>
    /// Canvas points have their origin in the middle with y upwards, so (0, 0) becomes half the
    /// canvas width and half its height.
    /// </summary>
    private static string FromTopLeft(Vector2 point) =>
        FormattableString.Invariant($"{point.X + Screen.CanvasSize.X / 2:0} {Screen.CanvasSize.Y / 2 - point.Y:0}");

    private static int Run(int level, int seed, string folder, bool endless)
    {
        Directory.CreateDirectory(folder);
        using var player = Player.Start(level, seed, endless: endless);
        string Picture(int move) => Path.Combine(folder, $"move_{move:000}.png");

        player.SavePng(Picture(0));
        int moves = 0;
        string? refused = null;
        try
        {
            // The count is kept in the callback because the return value is lost when `PlayMove`
            // throws after the board refuses its tries.
            player.PlayUntilStuck(move => player.SavePng(Picture(moves = move)));
        }
        catch (InvalidOperationException error)
        {
            refused = error.Message;
        }

        player.Run(ResultWait);
        player.SavePng(Path.Combine(folder, "result.png"));
        // `Drag` records refused drops too, so there can be more lines than counted moves.
        File.WriteAllLines(Path.Combine(folder, DragsFile), player.Drags.Select(drag => $"{FromTopLeft(drag.From)} {FromTopLeft(drag.To)}"));

        // A win or an ended game outranks a refusal message.
        var outcome = player.Read(() => MainGameController.Instance?.GameCore is { } core
            ? core.isGameWin ? "won" : core.gameState == MGameState.End ? "lost" : refused ?? "stopped"
            : "left the game");
        int score = player.Read(() => MainGameController.Instance?.GameCore?.scoreboard.score ?? 0);
        Console.WriteLine($"{(endless ? $"Endless, {score} points" : $"Level {level}")}, seed {seed}: {moves} moves, {outcome}; pictures in {folder}");
        // `outcome` is never null, so without a refusal this gives 0.
        return outcome == refused ? 1 : 0;
    }
}
