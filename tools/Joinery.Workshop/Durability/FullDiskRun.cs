namespace Joinery.Workshop;

/// <summary>
/// Plays on a data folder whose disk fills up: the game must go on playing, leave on disk the values it had, never a torn
/// or lost file, say in its log that it could not write, and write what it holds once there is room again.
/// </summary>
public sealed class FullDiskRun(int seed, string disk, string scratch)
{
    private const int MovesWhileFull = 6;

    /// <summary>Longer than the stored settings wait before they try a failed write again.</summary>
    private const double RetryWait = 6;

    private readonly List<string> faults = [];
    private readonly string data = Path.Combine(disk, "data");
    private readonly string filler = Path.Combine(disk, "filler");

    public IReadOnlyList<string> Faults => faults;

    public List<string> Steps { get; } = [];

    public void Run()
    {
        PlayedFolder.Make(data, seed);
        var old = Read("before the disk filled");
        Fill();

        var player = Player.Boot(seed, new DiskFiles(data));
        player.EnterLevel();
        player.Tap(player.Read(() => Scenes.Find<MainGameBottomUI>()!.refreshBtn));
        player.Run(RetryWait);
        for (int move = 0; move < MovesWhileFull && !player.IsStuck() && player.PlayMove(); move++)
            Fill();
        Fill();
        var held = Held(player);
        Steps.Add($"refreshed the tray and played up to {MovesWhileFull} moves on a full disk: the game holds {held}");
        if (held == old.Progress)
            faults.Add($"Nothing changed while the disk was full ({held}), so the check shows nothing.");
        var full = player.Host.LogLines.Where(line => line.Contains("No space left on device", StringComparison.Ordinal)).ToList();
        if (full.Count == 0)
            faults.Add("The game never said that the disk was full.");
        Steps.Add($"the game logged {full.Count} failed writes: {string.Join("; ", full.Select(line => line.Split(':')[1].Trim()).Distinct())}");

        var whileFull = Read("while the disk is full");
        if (whileFull.Progress != old.Progress && whileFull.Progress != held)
            faults.Add($"While the disk was full, a start found {whileFull.Progress}: neither the old {old.Progress} nor the held {held}.");

        File.Delete(filler);
        player.Run(RetryWait);
        player.PlayMove();
        player.Run(RetryWait);
        held = Held(player);
        var afterRoom = Read("once there is room");
        if (afterRoom.Progress != held)
            faults.Add($"Once there was room again, a start found {afterRoom.Progress} where the game held {held}.");

        player.Dispose();
        var closed = Read("after the game closed");
        if (closed.Progress != held)
            faults.Add($"After closing, a start found {closed.Progress} where the game held {held}.");
    }

    /// <summary>Takes every byte that the disk has left, as another program would.</summary>
    private void Fill()
    {
        using var file = new FileStream(filler, FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }

        try
        {
            file.Flush();
        }
        catch (IOException)
        {
            // What did not fit stays out.
        }
    }

    /// <summary>Starts a second game on a copy of the folder, off the full disk, and reads what it found.</summary>
    private Found Read(string when)
    {
        string copy = Path.Combine(scratch, $"read-{Steps.Count}");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.EnumerateFiles(data))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));

        var reader = Player.Boot(seed, new DiskFiles(copy));
        var found = new Found(Held(reader), reader.Host.LogLines.Where(line => line.Contains("set aside", StringComparison.Ordinal)).ToList());
        reader.Dispose();
        Steps.Add($"{when}: a start finds {found.Progress}");
        foreach (var aside in found.SetAside)
            faults.Add($"{when}: a start set a file aside: {aside}");
        return found;
    }

    private static string Held(Player player) => player.Read(() =>
        $"{UserData.Instance.Coins} coins, level {UserData.Instance.GetCurrentLevel()}, {UserData.Instance.RefreshCount} refreshes");

    private sealed record Found(string Progress, List<string> SetAside);
}
