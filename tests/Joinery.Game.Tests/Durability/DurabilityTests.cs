/*
 * Tests the tools that judge whether saved progress survives damaged files and sudden kills. One
 * test damages a real played folder many times over, others feed hand-written histories to the
 * comparison that gives the verdict, and one reads a save from disk without a running game. Tests
 * that touch the disk share the work path, which Dispose removes afterwards.
 */
namespace Joinery.Game.Tests;

/// <summary>The checks behind <c>durable</c>: they must pass on a game that keeps its data, and fail on one that does not.</summary>
public sealed class DurabilityTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets a folder name of its own. The folder
    /// is not created here, and cases that only compare histories never create it, hence the check
    /// in Dispose.
    /// </summary>
    private readonly string work = Path.Combine(Path.GetTempPath(), $"joinery-durable-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void Every_file_of_a_played_folder_damaged_every_way_still_starts_and_keeps_the_other_stores()
    {
        if (OperatingSystem.IsWindows())
            return;
        var run = new DamageRun(seed: 3, work);
        // The count grows with the kinds of damage: one more kind adds eleven cases.
        run.Run(cases: 11 * Damage.Kinds.Length, jobs: 4);

        Assert.True(run.Faults.Count == 0, string.Join("\n", run.Faults));
        // An empty fault list would also come from a run that damaged nothing that matters, so
        // these files must be shown to have been reached and set aside.
        Assert.Contains(DeviceId.CopyName, run.Files);
        Assert.Contains(Prefs.FileName, run.SetAside.Keys);
        Assert.Contains(LevelCacheUtils.MainGameDataSaveFile, run.SetAside.Keys);
    }

    /// <summary>
    /// Only time and coins vary; the other values stay equal, so a verdict can turn on nothing but
    /// the coins.
    /// </summary>
    private static SavingPlayer.Progress Held(long at, int coins) => new(at, coins, 4, 4, 0, 0);

    /// <summary>Coins found, the kill's moment, the coins on disk as the kill was sent (0: unread), and the fault.</summary>
    public static TheoryData<int, long, int, string?> Starts => new()
    {
        { 130, 10_000, 0, null },
        { 120, 10_000, 0, null },
        { 100, 10_000, 0, null },
        { 100, 10_700, 0, null },
        { 100, 10_900, 0, "but in the last 2000 ms" },
        { 140, 10_000, 0, "which the game never held" },
        { 110, 10_000, 0, "which the game never held" },
        { 120, 10_000, 120, null },
        { 130, 10_000, 120, null },
        { 120, 10_000, 130, "though the disk held 130 coins" },
        { 100, 9_000, 120, "though the disk held 120 coins" },
        { 150, 10_000, 150, null },
        { 150, 10_000, 130, "which the game never held" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_after_a_kill_must_find_what_was_held_no_older_than_the_disk_held_and_within_two_seconds(
        int coins, long killedAt, int onDisk, string? fault)
    {
        // For a kill at 10,000 the limit is 8,000, when 100 coins were still held, so 100 passes.
        // At 10,700 the limit is 8,700, still before the 120 of 8,800; at 10,900 it is 8,900 and
        // 100 is too old. The 140 of 10,200 comes after a kill at 10,000, so it counts as never
        // held. What the disk held raises the lower bound and is accepted even when the history
        // lacks it, as with 150.
        List<SavingPlayer.Progress> before = [Held(0, 100), Held(8_800, 120), Held(9_400, 130), Held(10_200, 140)];

        var verdict = KillRun.Compare(Held(0, coins), before, killedAt, onDisk == 0 ? null : Held(0, onDisk));

        // The expected fault is spliced into a regular expression unescaped, so a new text with
        // special characters needs escaping.
        if (fault is null)
            Assert.Null(verdict.Fault);
        else
            Assert.Matches($"^found {coins} coins.*, {fault}", verdict.Fault);
    }

    [Fact]
    public void The_disk_is_read_from_outside_as_the_game_reads_it_even_between_the_renames_of_a_save()
    {
        Directory.CreateDirectory(work);
        SavingPlayer.Progress held;
        using (var app = new App(new AppSetup { Files = new DiskFiles(work) }))
        {
            JoineryGame.Boot(app, new BootOptions { LoadsFirstScene = false });
            var user = UserData.Instance;
            user.Coins = 345;
            user.AdditionRefreshCount(3);
            user.ForceSetCurrentLevel(17);
            held = new(0, user.Coins, user.GetCurrentLevel(), user.CurMaxLevel, user.RefreshCount, user.TransformWidgetCount);
        }

        string prefs = Path.Combine(work, Prefs.FileName);
        Assert.True(held.SameAs(StoredProgress.Read(work)!), $"{StoredProgress.Read(work)} against {held}");
        // Recreates the moment when the old file has been moved aside and the new one is not yet
        // in place: the backup alone must give the same progress.
        File.Move(prefs, prefs + ".bak", overwrite: true);
        Assert.True(held.SameAs(StoredProgress.Read(work)!));
        // With the only remaining copy cut short, the reader must return null and neither throw
        // nor give partial progress.
        File.WriteAllText(prefs + ".bak", "{ \"Money\": ");
        Assert.Null(StoredProgress.Read(work));
    }

    [Fact]
    public void A_start_that_is_behind_says_by_how_much()
    {
        List<SavingPlayer.Progress> before = [Held(0, 100), Held(9_400, 130), Held(9_900, 135)];

        // The lag runs from the moment the found state was replaced, not from when it was first
        // held: 130 gave way to 135 at 9,900, which is 100 ms before the kill, and 100 gave way at
        // 9,400, which is 600.
        Assert.Equal((null, 0L), KillRun.Compare(Held(0, 135), before, 10_000));
        Assert.Equal((null, 100L), KillRun.Compare(Held(0, 130), before, 10_000));
        Assert.Equal((null, 600L), KillRun.Compare(Held(0, 100), before, 10_000));
    }
}
