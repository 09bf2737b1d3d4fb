using System.Collections.Concurrent;

namespace Joinery.Workshop;

/// <summary>
/// Damages one file of a played data folder at a time and starts the game on it: the game must start, log what it set
/// aside, keep the damaged bytes, and read every other store as it did before the damage.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DamageRun(int seed, string work)
{
    private const string Aside = ".unreadable";
    private const int FoldersKept = 5;
    private const string Probe = "durable_probe";

    private readonly ConcurrentDictionary<string, Lazy<Started>> withoutFile = new();
    private readonly ConcurrentBag<string> faults = [];
    private readonly ConcurrentDictionary<string, int> setAsideByFile = new();
    private string played = "";
    private Started baseline = new(new(), []);
    private int kept;

    public List<string> Files { get; private set; } = [];

    public IReadOnlyCollection<string> Faults => faults;

    /// <summary>How often each file was found unreadable and set aside.</summary>
    public IReadOnlyDictionary<string, int> SetAside => setAsideByFile;

    /// <summary>Plays a folder, then runs so many cases over its files in turn, on so many threads.</summary>
    public void Run(int cases, int jobs)
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
        played = Path.Combine(work, "played");
        Files = PlayedFolder.Make(played, seed);
        baseline = StartOnCopy("baseline", _ => { });
        Parallel.For(0, cases, new ParallelOptions { MaxDegreeOfParallelism = jobs }, RunCase);
    }

    private void RunCase(int number)
    {
        // Not HashCode.Combine: its seed changes with every process, and a seed must choose the same damage every run.
        var random = new Random(unchecked((seed * 1_000_003) + number));
        // Every file meets every kind of damage in turn; where and how much is left to chance.
        string file = Files[number % Files.Count];
        var damage = Damage.Kinds[number / Files.Count % Damage.Kinds.Length];
        string folder = $"case-{number}";
        string name = $"case {number}: {file} {damage.Name}";
        byte[]? left = null;
        string? fault;
        try
        {
            var started = StartOnCopy(folder, copy =>
            {
                string path = Path.Combine(copy, file);
                damage.Apply(path, File.ReadAllBytes(path), random);
                left = Damage.Left(path);
            });
            fault = Judge(file, left, folder, started);
        }
        catch (Exception error)
        {
            fault = $"the game did not start or close cleanly: {error.GetType().Name}: {error.Message}";
        }

        if (fault is not null)
        {
            faults.Add($"{name}: {fault}");
            if (Interlocked.Increment(ref kept) <= FoldersKept)
                return;
        }

        Remove(Path.Combine(work, folder));
    }

    private string? Judge(string file, byte[]? left, string folder, Started started)
    {
        string store = FolderValues.StoreOf(file);
        var asides = Directory.EnumerateFileSystemEntries(Path.Combine(work, folder), file + Aside + "*").ToList();
        bool setAside = asides.Count > 0;
        List<string> found = [];
        if (setAside)
        {
            setAsideByFile.AddOrUpdate(file, 1, (_, count) => count + 1);
            if (!started.Log.Any(line => line.Contains($"{file} is unreadable", StringComparison.Ordinal)))
                found.Add("it was set aside without a word in the log");
            if (left is not null && !asides.Any(aside => File.Exists(aside) && File.ReadAllBytes(aside).AsSpan().SequenceEqual(left)))
                found.Add("the copy set aside does not hold the damaged bytes");
        }

        // Every other store reads as before. The damaged one, where it was set aside, reads as if it had never been there:
        // from its last good copy where it has one. Where it was not, the game read what was still readable in it.
        // Stored settings that read otherwise make the game play otherwise (a lost level starts the first one, which
        // counts a play), and the other stores record that play: they must read as after a start on the undamaged
        // folder whose settings read the same.
        var expectedFrom = baseline;
        if (store == Prefs.FileName && started.Values[Prefs.FileName] != baseline.Values[Prefs.FileName])
            expectedFrom = setAside || left is null ? WithoutFile(file) : WithPrefsAsRead(folder, left);
        foreach (var (other, value) in started.Values)
        {
            if (other == store && !setAside)
                continue;
            string expected = other == store ? WithoutFile(file).Values[other] : expectedFrom.Values[other];
            if (value != expected)
                found.Add($"{other} reads \"{Shorten(value)}\" where it read \"{Shorten(expected)}\"");
        }

        found.AddRange(started.Log.Where(line => line.Contains("Could not save", StringComparison.Ordinal)));
        return found.Count > 0 ? string.Join("; ", found) : null;
    }

    private Started WithoutFile(string file) => withoutFile.GetOrAdd(file, _ => new Lazy<Started>(() =>
        StartOnCopy($"without-{Files.IndexOf(file)}", copy => File.Delete(Path.Combine(copy, file))))).Value;

    /// <summary>
    /// A start on the undamaged folder whose stored settings hold what the game read from the damaged ones, written out
    /// afresh by the game itself.
    /// </summary>
    private Started WithPrefsAsRead(string folder, byte[] damaged)
    {
        string name = folder + "-as-read";
        try
        {
            return StartOnCopy(name, copy =>
            {
                File.WriteAllBytes(Path.Combine(copy, Prefs.FileName), damaged);
                using var app = new App(new AppSetup { Files = new DiskFiles(copy), UsesWorkers = false });
                Prefs.SaveOverLastGood();
            });
        }
        finally
        {
            Remove(Path.Combine(work, name));
        }
    }

    /// <summary>Copies the played folder, changes the copy, starts the game on it and closes it again.</summary>
    private Started StartOnCopy(string name, Action<string> change)
    {
        string folder = Path.Combine(work, name);
        Directory.CreateDirectory(folder);
        foreach (var file in Files)
            File.Copy(Path.Combine(played, file), Path.Combine(folder, file));
        change(folder);

        var player = Player.Boot(seed, new DiskFiles(folder), http: new FlakyNetwork(new Random(seed)) { Now = FlakyNetwork.Weather.Refused });
        SortedDictionary<string, string> values;
        try
        {
            player.Run(1);
            values = player.Read(FolderValues.Read);

            // The player plays on: the two progress stores must take the change, whatever was in their place.
            player.Do(() =>
            {
                UserData.Instance.AddCoins(1);
                Prefs.Save();
                KVStorage.SetInt(Probe, 1);
                KVStorage.Flush();
            });
        }
        finally
        {
            player.Dispose();
        }

        return new Started(values, [.. player.Host.LogLines]);
    }

    private static void Remove(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(folder, recursive: true);
    }

    private static string Shorten(string text) => text.Length <= 80 ? text.ReplaceLineEndings(" ") : text[..80].ReplaceLineEndings(" ") + "...";

    private sealed record Started(SortedDictionary<string, string> Values, IReadOnlyList<string> Log);
}
