/*
 * Builds the soak console command and reports what its run found. Create ties three options to
 * Run, which plays one Soak on the calling thread until its game-time budget is spent or a fault
 * stops it. A run without a fault reports to standard output and returns 0; a fault sends the
 * whole report to standard error and returns 1.
 */
using System.CommandLine;

namespace Joinery.Workshop;

/// <summary><c>soak</c>: a restless player plays the whole game for so many minutes of game time, and any dead end fails it.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time to play.", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { Description = "Chooses every input; the same seed plays the same game.", DefaultValueFactory = _ => 1 };
        // Without a default this stays null when left out, and each stint then draws its own mode
        // or level.
        var level = new Option<int?>("--level") { Description = "Plays only this main level, stint after stint, to bring back a fault met on it." };
        var command = new Command("soak", "Plays every mode headless like a restless player, and fails on the first fault.") { minutes, seed, level };
        // The integer that Run returns becomes the command's exit code.
        command.SetAction(result => Run(result.GetValue(minutes), result.GetValue(seed), result.GetValue(level)));
        return command;
    }

    private static int Run(double minutes, int seed, int? level)
    {
        // The seed in the name keeps runs with different seeds from overwriting each other's
        // picture.
        var soak = new Soak(seed) { Picture = Path.Combine("artifacts", "soak", $"fault-{seed}.png"), Level = level };
        var started = DateTime.UtcNow;
        // Play turns exceptions thrown during play into the returned text, so null alone means
        // success. The budget is tested between inputs, so the last one may carry the played time
        // a little past it.
        var fault = soak.Play(TimeSpan.FromMinutes(minutes));
        var took = DateTime.UtcNow - started;
        if (fault is null)
        {
            Console.WriteLine(FormattableString.Invariant(
                $"Soak, seed {seed}: {soak.Played.TotalMinutes:0.0} minutes of game time in {took.TotalSeconds:0} s, {soak.Inputs} inputs ({soak.Moves} good moves), {soak.Stints} stints; no fault."));
            Figures(Console.Out, soak);
            return 0;
        }

        Console.Error.WriteLine(FormattableString.Invariant(
            $"Soak, seed {seed}: fault after {soak.Played.TotalMinutes:0.0} minutes of game time, in {soak.Stint}:"));
        Console.Error.WriteLine(fault);
        Console.Error.WriteLine($"The screen at the fault: {Path.GetFullPath(soak.Picture)}");
        Console.Error.WriteLine("The last inputs, oldest first:");
        foreach (var input in soak.LastInputs)
            Console.Error.WriteLine($"  {input}");
        Console.Error.WriteLine(FormattableString.Invariant(
            $"Up to the fault: {took.TotalSeconds:0} s, {soak.Inputs} inputs ({soak.Moves} good moves), {soak.Stints} stints."));
        Figures(Console.Error, soak);
        return 1;
    }

    /// <summary>
    /// The caller picks the writer, so the figures follow the rest of its report on the same
    /// stream.
    /// </summary>
    private static void Figures(TextWriter output, Soak soak)
    {
        output.WriteLine($"Played on the {soak.Home}, with ads {(soak.AdsOn ? "on" : "off")}.");
        output.WriteLine($"Good moves by mode: {string.Join(", ", soak.MovesByMode.Select(mode => $"{mode.Key} {mode.Value}"))}");
        output.WriteLine($"Screens seen: {string.Join(", ", soak.ScreensSeen)}");
    }
}
