namespace Joinery.Game;

/// <summary>
/// One row of the pacing table: up to <paramref name="level"/>, interstitials are <paramref name="interval"/> seconds apart.
/// </summary>
public readonly record struct AdMultipleInfo(int level, int interval);

/// <summary>Spaces interstitials by time and level.</summary>
public static class UserStrategy
{
    private const string LastShowKey = "last_show_interstial_time";
    private const string FirstLaunchKey = "us_first_launch";
    private const string FirstLaunchTimeKey = "us_first_launch_time";

    private static readonly AdMultipleInfo[] DefaultPacing = [new(20, 3600), new(60, 120), new(100, 120), new(20000, 120)];
    private static readonly AppLocal<Run?> run = new();

    public static bool IsFirstLaunch => EnsureRun().IsFirstLaunch;

    /// <summary>Games started since the last interstitial.</summary>
    public static int PlayRoundCount => EnsureRun().Rounds;

    public static void StartNewRound() => EnsureRun().Rounds++;
    public static void ResetNewRound() => EnsureRun().Rounds = 0;
    public static int GetNewRound() => PlayRoundCount;

    public static bool ShouldLoadInterstialAd(int level) => ShouldShowInterstialAd(level);

    /// <summary>Whether the interval of the lowest row that covers the level has passed. Beyond the last row, never.</summary>
    public static bool ShouldShowInterstialAd(int level) => GetInterstialTimesMultiple()
        .Where(row => row.level >= level)
        .OrderBy(row => row.level)
        .Take(1)
        .Any(row => IsOverInterstialInterval(row.interval));

    public static bool IsOverInterstialInterval(int interval) =>
        TimeUtil.GetCurrentUnixTimeStamp() - EnginePrefs.GetInt(LastShowKey, 0) > interval;

    public static void RecordInterstialShowTime()
    {
        EnsureRun();
        EnginePrefs.SetInt(LastShowKey, TimeUtil.GetCurrentUnixTimeStamp());
        EnginePrefs.Save();
    }

    public static List<AdMultipleInfo> GetInterstialTimesMultiple()
    {
        var node = ConfigController.GetTrigger(ConfigController.InterstitialNode);
        if (node is null)
            return [.. DefaultPacing];
        var rows = node.Member("multiple").Items();
        return [.. rows.Select(row => new AdMultipleInfo(row.Member("level").AsInt(), row.Member("interval").AsInt()))];
    }

    private static Run EnsureRun() => run.Value ??= new Run(RecordLaunch());

    /// <summary>Marks the installation's first launch, and tells whether this is it.</summary>
    private static bool RecordLaunch()
    {
        if (EnginePrefs.HasKey(FirstLaunchKey))
            return EnginePrefs.GetBool(FirstLaunchKey, false);
        EnginePrefs.SetBool(FirstLaunchKey, false);
        EnginePrefs.SetDateTime(FirstLaunchTimeKey, Time.Clock.GetLocalNow().DateTime);
        return true;
    }

    private sealed record Run(bool IsFirstLaunch)
    {
        public int Rounds { get; set; }
    }
}
