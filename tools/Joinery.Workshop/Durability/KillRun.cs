using System.Diagnostics;

namespace Joinery.Workshop;

/// <summary>
/// Starts the desktop program again and again on one data folder with a <see cref="SavingPlayer"/> in it, kills it with
/// SIGKILL at a random moment, and checks that the next start finds coins, level and props that the game held, never
/// less than the disk held as the kill was sent, and no older than <see cref="Limit"/>; it counts those older than
/// <see cref="Reach"/>. Half the moments are aimed into the write that follows a change, half fall anywhere.
/// </summary>
public sealed class KillRun(int seed, string folder, TextWriter log)
{
    /// <summary>
    /// How far back the game means to reach when its disk keeps up: a start finds at least what it held this long before
    /// it died. A start further behind is counted, not failed: the disk's own flush, slow while other programs flood it,
    /// is part of every save.
    /// </summary>
    public const long Reach = 1000;

    /// <summary>
    /// A start further behind than this fails, however busy the disk: what the game held that long is lost. Like every
    /// time that a gate judges, it is far past the target, which noise never is.
    /// </summary>
    public const long Limit = (long)(Figure.FarPast * Reach);

    /// <summary>The stored settings are written this long after a change; aimed kills land just after it.</summary>
    private const int SaveDelay = 250;

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly Random random = new(seed);
    private readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Kills after which the start found the very last coins and level held.</summary>
    public int FoundLatest { get; private set; }

    /// <summary>The longest time by which what a start found was behind what the game held when it died.</summary>
    public long WorstAgeMs { get; private set; }

    /// <summary>Starts that were behind by more than <see cref="Reach"/>, and within <see cref="Limit"/>.</summary>
    public int Late { get; private set; }

    /// <summary>The longest time from a kill's signal until its process was seen gone.</summary>
    public long SlowestEndMs { get; private set; }

    public int Kills { get; private set; }

    public int Aimed { get; private set; }

    /// <summary>Lines in which the game said that it could not write.</summary>
    public int WriteErrors { get; private set; }

    public void Run(int kills)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);

        List<SavingPlayer.Progress>? before = null;
        SavingPlayer.Progress? onDisk = null;
        long killedAt = 0;
        for (int round = 0; round <= kills; round++)
        {
            using var game = Start(round);
            var history = game.History;
            if (!game.WaitForOpening(StartPatience))
            {
                faults.Add($"start {round}: the game never opened its folder. {game.Tail()}");
                game.Kill();
                break;
            }

            if (before is not null)
                Judge(round, history[0], before, killedAt, onDisk);

            if (round == kills)
            {
                game.Quit();
                if (game.ExitCode != 0)
                    faults.Add($"start {round}: the game quit with {game.ExitCode}. {game.Tail()}");
                break;
            }

            bool aimed = random.Next(2) == 0;
            Aimed += aimed ? 1 : 0;
            if (aimed)
                game.WaitForChanges(random.Next(1, 3), TimeSpan.FromSeconds(10), SaveDelay + random.Next(60));
            else
                Thread.Sleep(random.Next(500, 8000));

            // What the disk holds as the kill goes out: any start after it must find at least that, however late.
            onDisk = StoredProgress.Read(folder);

            // Stamped as soon as the signal is sent, when the game's own code stops, not once the process is seen gone: on a
            // busy machine that can be seconds later, and a process killed in a flush lingers until the disk is done with
            // it, without saving anything more.
            bool killed = game.Signal();
            killedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            game.WaitForEnd();
            long endMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - killedAt;
            SlowestEndMs = Math.Max(SlowestEndMs, endMs);
            if (!killed)
            {
                faults.Add($"start {round}: the game ended by itself with {game.ExitCode}. {game.Tail()}");
                break;
            }

            Kills++;
            before = [.. game.History];
            WriteErrors += game.WriteErrors;
            log.WriteLine($"kill {Kills}: {(aimed ? "aimed" : "anywhere")}, {before.Count - 1} changes in {killedAt - before[0].At} ms, last {before[^1]}; gone {endMs} ms after the signal");
        }
    }

    /// <summary>Counts what a start found against what the game held before it was killed.</summary>
    private void Judge(int round, SavingPlayer.Progress found, List<SavingPlayer.Progress> before, long killedAt, SavingPlayer.Progress? onDisk)
    {
        var verdict = Compare(found, before, killedAt, onDisk);
        if (verdict.Fault is { } fault)
            faults.Add($"start {round}: {fault}");
        else if (verdict.BehindMs == 0)
            FoundLatest++;
        else
            WorstAgeMs = Math.Max(WorstAgeMs, verdict.BehindMs);
        Late += verdict.Fault is null && verdict.BehindMs > Reach ? 1 : 0;
        log.WriteLine($"  start {round} found {found}: {verdict.Fault ?? (verdict.BehindMs == 0 ? "the last held" : $"behind by {verdict.BehindMs} ms")}");
    }

    /// <summary>
    /// What a start found must be something that the game held, no older than what the disk held as the kill was sent
    /// (where that was read), and held at some moment of the last <see cref="Limit"/> before the kill. It is behind by
    /// the time from the first change after it until the kill; 0 when it is the last thing held.
    /// </summary>
    public static (string? Fault, long BehindMs) Compare(
        SavingPlayer.Progress found, IReadOnlyList<SavingPlayer.Progress> before, long killedAt, SavingPlayer.Progress? onDisk = null)
    {
        var held = before.Where(progress => progress.At <= killedAt).ToList();
        int index = held.FindLastIndex(found.SameAs);

        // What the disk held as the kill went out the game wrote, so it held it, though its thread had not said so yet: a
        // save that flushes on the game's thread can hold it up for a second beside a busy disk while the stored settings,
        // written on a worker, already have the change.
        if (index < 0 && onDisk is not null && found.SameAs(onDisk))
            return (null, 0);
        if (index < 0)
            return ($"found {found}, which the game never held", 0);

        // The first time the game held what the disk held: a disk is never behind its own writes.
        int saved = onDisk is null ? -1 : held.FindIndex(onDisk.SameAs);
        if (index < saved)
            return ($"found {found}, though the disk held {onDisk} as the kill was sent", 0);
        long behind = index == held.Count - 1 ? 0 : killedAt - held[index + 1].At;
        if (behind > Limit)
        {
            int current = Math.Max(0, held.FindLastIndex(progress => progress.At <= killedAt - Limit));
            return ($"found {found}, but in the last {Limit} ms before the kill the game held {string.Join(" / ", held.Skip(current))}", behind);
        }

        return (null, behind);
    }

    private Game Start(int round)
    {
        var start = WorkshopProcess.Again(["durable", "saver", "--seed", $"{seed * 1000 + round}", "--data-dir", folder, "--size", "360x640"]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return new Game(Process.Start(start)!);
    }

    /// <summary>One run of the program, and what it said.</summary>
    private sealed class Game : IDisposable
    {
        private readonly Process process;
        private readonly List<string> errors = [];

        public Game(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text && SavingPlayer.Progress.Parse(text) is { } progress)
                {
                    lock (History)
                        History.Add(progress);
                }
            };
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                {
                    lock (errors)
                        errors.Add(text);
                }
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public List<SavingPlayer.Progress> History { get; } = [];

        public int ExitCode => process.ExitCode;

        public int WriteErrors
        {
            get
            {
                lock (errors)
                    return errors.Count(line => line.StartsWith("Error: Could not", StringComparison.Ordinal));
            }
        }

        public bool WaitForOpening(TimeSpan patience) => WaitFor(() => History.Count > 0, patience);

        /// <summary>Waits for so many changes, then a little past the last one.</summary>
        public void WaitForChanges(int changes, TimeSpan patience, int after)
        {
            int seen = Count();
            if (WaitFor(() => History.Count >= seen + changes, patience))
                Thread.Sleep(after);
        }

        /// <summary>SIGKILL, without waiting for the process to go; false when the game had already ended.</summary>
        public bool Signal()
        {
            bool running = !process.HasExited;
            if (running)
                process.Kill();
            return running;
        }

        /// <summary>Waits until the process is gone and all it said has been read.</summary>
        public void WaitForEnd() => process.WaitForExit();

        public bool Kill()
        {
            bool running = Signal();
            WaitForEnd();
            return running;
        }

        /// <summary>Closes the game as the system asks a program to, and waits for it to save and go.</summary>
        public void Quit()
        {
            Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                Kill();
        }

        public string Tail()
        {
            lock (errors)
                return string.Join(" | ", errors.TakeLast(5));
        }

        public void Dispose() => process.Dispose();

        private int Count()
        {
            lock (History)
                return History.Count;
        }

        private bool WaitFor(Func<bool> condition, TimeSpan patience)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < patience)
            {
                lock (History)
                {
                    if (condition())
                        return true;
                }

                if (process.HasExited)
                    return false;
                Thread.Sleep(5);
            }

            return false;
        }
    }
}
