using System.CommandLine;
using System.Diagnostics;

namespace Joinery.Workshop;

/// <summary>
/// <c>durable</c>: shows that nothing the player earned is lost, whatever happens to the game's process or its files.
/// </summary>
public static class DurableCommand
{
    private const string Work = "artifacts/durable";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Chooses every damage and every moment.", DefaultValueFactory = _ => 1 };
        var cases = new Option<int>("--cases") { Description = "Damaged folders to start the game on.", DefaultValueFactory = _ => 10_000 };
        var jobs = new Option<int>("--jobs") { Description = "Games started at once.", DefaultValueFactory = _ => 4 };
        var damage = new Command("damage", "Damages each file of a played data folder in turn and starts the game on it.") { seed, cases, jobs };
        damage.SetAction(parsed => Damage(parsed.GetValue(seed), parsed.GetValue(cases), parsed.GetValue(jobs)));

        return new Command("durable", "Kills the game while it saves, damages its files, fills its disk: nothing may be lost.") { damage };
    }

    private static int Damage(int seed, int cases, int jobs)
    {
        if (OperatingSystem.IsWindows())
            return Unsupported();
        var clock = Stopwatch.StartNew();
        var run = new DamageRun(seed, Path.Combine(Work, "damage"));
        run.Run(cases, jobs);
        Console.WriteLine($"Damage, seed {seed}: {cases} cases over {run.Files.Count} files ({string.Join(", ", run.Files)}) in {clock.Elapsed.TotalSeconds:0} s.");
        Console.WriteLine($"Set aside and logged: {string.Join(", ", run.SetAside.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key} {pair.Value}"))}.");
        foreach (var fault in run.Faults.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{run.Faults.Count} of {cases} cases failed.");
        return run.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Damage and file systems are made the Unix way.</summary>
    private static int Unsupported()
    {
        Console.Error.WriteLine("durable runs on Linux and macOS.");
        return 2;
    }
}
