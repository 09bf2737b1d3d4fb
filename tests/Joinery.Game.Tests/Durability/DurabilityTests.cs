namespace Joinery.Game.Tests;

/// <summary>The checks behind <c>durable</c>: they must pass on a game that keeps its data, and fail on one that does not.</summary>
public sealed class DurabilityTests : IDisposable
{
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
        run.Run(cases: 11 * Damage.Kinds.Length, jobs: 4);

        Assert.Empty(run.Faults);
        Assert.Contains(DeviceId.CopyName, run.Files);
        Assert.Contains(Prefs.FileName, run.SetAside.Keys);
        Assert.Contains(LevelCacheUtils.MainGameDataSaveFile, run.SetAside.Keys);
    }

    private static SavingPlayer.Progress Held(long at, int coins) => new(at, coins, 4, 4, 0, 0);

    public static TheoryData<int, long, string?> Starts => new()
    {
        { 130, 10_000, null },
        { 120, 10_000, null },
        { 100, 10_000, "found 100 coins" },
        { 140, 10_000, "found 140 coins" },
        { 110, 10_000, "found 110 coins" },
        { 100, 9_000, null },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_after_a_kill_must_find_what_was_held_within_the_last_second(int coins, long killedAt, string? fault)
    {
        List<SavingPlayer.Progress> before = [Held(0, 100), Held(8_800, 120), Held(9_400, 130), Held(10_200, 140)];

        var verdict = KillRun.Compare(Held(0, coins), before, killedAt);

        if (fault is null)
            Assert.Null(verdict.Fault);
        else
            Assert.StartsWith(fault, verdict.Fault);
    }

    [Fact]
    public void A_start_that_is_behind_says_by_how_much()
    {
        List<SavingPlayer.Progress> before = [Held(0, 100), Held(9_400, 130), Held(9_900, 135)];

        Assert.Equal((null, 0L), KillRun.Compare(Held(0, 135), before, 10_000));
        Assert.Equal((null, 100L), KillRun.Compare(Held(0, 130), before, 10_000));
        Assert.Equal((null, 600L), KillRun.Compare(Held(0, 100), before, 10_000));
    }
}
