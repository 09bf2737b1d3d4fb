/*
 * Builds the durable command and turns each of its runs into printed results and an exit code: 0
 * for no faults, 1 for faults, 2 where the run cannot start. Damage runs its cases within this
 * process, though kills and full-disk depend on the program starting itself again. KillRun starts
 * the hidden saver command as the game to be killed, and full-disk calls itself with the hidden
 * --inside option once a small file system is mounted. Results go to standard output and faults to
 * standard error.
 */
using System.CommandLine;
using System.Diagnostics;
using Joinery.Desktop;

namespace Joinery.Workshop;

/// <summary>
/// <c>durable</c>: shows that nothing the player earned is lost, whatever happens to the game's process or its files.
/// </summary>
public static class DurableCommand
{
    /// <summary>
    /// Relative, so the folders land under the directory that the command is started from.
    /// </summary>
    private const string Work = "artifacts/durable";

    /// <summary>Room for a played folder, a few times over; the rest is taken before the game starts.</summary>
    private const string SmallDisk = "1m";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Chooses every damage and every moment.", DefaultValueFactory = _ => 1 };
        var cases = new Option<int>("--cases") { Description = "Damaged folders to start the game on.", DefaultValueFactory = _ => 10_000 };
        var jobs = new Option<int>("--jobs") { Description = "Games started at once.", DefaultValueFactory = _ => 4 };
        var damage = new Command("damage", "Damages each file of a played data folder in turn and starts the game on it.") { seed, cases, jobs };
        damage.SetAction(parsed => Damage(parsed.GetValue(seed), parsed.GetValue(cases), parsed.GetValue(jobs)));

        var kills = new Option<int>("--kills") { Description = "Times to kill the game.", DefaultValueFactory = _ => 200 };
        var kill = new Command("kills", "Kills the desktop game with SIGKILL while it plays and saves, and starts it again.") { seed, kills };
        kill.SetAction(parsed => Kill(parsed.GetValue(seed), parsed.GetValue(kills)));

        // The game that the kills start: the desktop program with a player in it. Its options are the game's own.
        var saver = new Command("saver", "Plays the desktop game by itself, telling its coins and level.") { Hidden = true };
        // Options such as --data-dir and --size, which KillRun passes, are not declared here; they
        // must get through as unmatched tokens to reach the game's own parser.
        saver.TreatUnmatchedTokensAsErrors = false;
        saver.SetAction(parsed => CommandLine.Run([.. parsed.UnmatchedTokens], options => DesktopGame.Play(options,
            () => Scenes.Persistent.Child(nameof(SavingPlayer)).Add(new SavingPlayer(options.Seed ?? 1)))));

        // Null when a user calls the command; FullDisk fills it in for its second start, and that
        // alone tells the two passes apart.
        var inside = new Option<string?>("--inside") { Description = "The small file system to play on, already mounted.", Hidden = true };
        var full = new Command("full-disk", "Plays on a small file system until it is full, then makes room again.") { seed, inside };
        full.SetAction(parsed => FullDisk(parsed.GetValue(seed), parsed.GetValue(inside)));

        return new Command("durable", "Kills the game while it saves, damages its files, fills its disk: nothing may be lost.") { damage, kill, saver, full };
    }

    private static int Damage(int seed, int cases, int jobs)
    {
        // DamageRun and Damage are marked as unsupported on Windows, so this check has to come
        // before either is used.
        if (OperatingSystem.IsWindows())
            return Unsupported();
        var clock = Stopwatch.StartNew();
        var run = new DamageRun(seed, Path.Combine(Work, "damage"));
        run.Run(cases, jobs);
        Console.WriteLine($"Damage, seed {seed}: {cases} cases over {run.Files.Count} files ({string.Join(", ", run.Files)}) in {clock.Elapsed.TotalSeconds:0} s.");
        Console.WriteLine($"Set aside and logged: {string.Join(", ", run.SetAside.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key} {pair.Value}"))}.");
        // Cases run in parallel and add their faults in no fixed order; sorting keeps the output
        // of equal runs comparable. The order is by text, so case 10 comes before case 2.
        foreach (var fault in run.Faults.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{run.Faults.Count} of {cases} cases failed.");
        return run.Faults.Count == 0 ? 0 : 1;
    }

    private static int Kill(int seed, int kills)
    {
        // Checked before any process starts, because each round of the run opens a game window.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.Error.WriteLine("durable kills opens the game's window: run it under a display, such as xvfb-run.");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var run = new KillRun(seed, Path.Combine(Work, "kills", "data"), Console.Out);
        run.Run(kills);
        Console.WriteLine($"Kills, seed {seed}: {run.Kills} kills ({run.Aimed} aimed just after a change) in {clock.Elapsed.TotalSeconds:0} s.");
        // The worst delay covers only starts that passed; one judged a fault is left out of it and
        // appears in the list below.
        Console.WriteLine($"The next start found the last coins, level and props held {run.FoundLatest} times; else it was behind by at most {run.WorstAgeMs} ms, " +
            $"{run.Late} times by more than {KillRun.Reach} ms (a miss while the disk is slow; past {KillRun.Limit} ms a fault).");
        Console.WriteLine($"Lines about failed writes: {run.WriteErrors}. The slowest kill was seen gone {run.SlowestEndMs} ms after its signal.");
        foreach (var fault in run.Faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{run.Faults.Count} faults.");
        // A run stops early when a game fails to open or ends by itself, so success also asks that
        // every requested kill took place.
        return run.Faults.Count == 0 && run.Kills == kills ? 0 : 1;
    }

    /// <summary>
    /// The small file system is a memory one of its own, mounted in a namespace of this user's, so no root is needed: the
    /// command starts itself again in there.
    /// </summary>
    private static int FullDisk(int seed, string? inside)
    {
        if (OperatingSystem.IsWindows())
            return Unsupported();
        // Both passes work out this same folder; the full path also gives the mount script a place
        // that does not depend on its working directory.
        string work = Path.GetFullPath(Path.Combine(Work, "full-disk"));
        if (inside is null)
        {
            // Only the outer pass clears the folder. The inner one plays on a disk mounted beneath
            // it, so it must leave the folder alone.
            if (Directory.Exists(work))
                Directory.Delete(work, recursive: true);
            string disk = Directory.CreateDirectory(Path.Combine(work, "disk")).FullName;
            // The script takes the folder as $0 and the command that follows as "$@", so no path is ever read as shell code.
            var unshare = WorkshopProcess.Again(["durable", "full-disk", "--seed", $"{seed}", "--inside", disk],
                "unshare", "--user", "--map-root-user", "--mount", "--", "sh", "-c", $"mount -t tmpfs -o size={SmallDisk} durable \"$0\" && exec \"$@\"", disk);
            // The mount belongs to the new namespace and goes away with its last process. Because
            // the shell replaces itself by exec, the exit code that comes back is the inner run's.
            using var again = Process.Start(unshare)!;
            again.WaitForExit();
            if (again.ExitCode is not (0 or 1))
                Console.Error.WriteLine("No small file system could be made here: this needs unshare and user namespaces.");
            return again.ExitCode;
        }

        var clock = Stopwatch.StartNew();
        // The reads folder lies beside the mounted disk, not on it: FullDiskRun copies the data
        // there to start a second game, which needs room while the small disk is full.
        var run = new FullDiskRun(seed, inside, Directory.CreateDirectory(Path.Combine(work, "reads")).FullName);
        run.Run();
        // Steps come first, so that the faults can be read against what the run did.
        foreach (var step in run.Steps)
            Console.WriteLine(step);
        foreach (var fault in run.Faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"Full disk, seed {seed}: {run.Faults.Count} faults in {clock.Elapsed.TotalSeconds:0} s.");
        return run.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Damage and file systems are made the Unix way.</summary>
    private static int Unsupported()
    {
        Console.Error.WriteLine("durable runs on Linux and macOS.");
        // Differs from 1, so a caller can tell a run that never began from one that found faults.
        return 2;
    }
}
