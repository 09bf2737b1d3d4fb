namespace Joinery.Game;

/// <summary>The daily run's goal, and the gate that lets a player start one run a day.</summary>
public sealed class DailyChallengeManager : ClassSingleton<DailyChallengeManager>
{
    public const int GOAL = 200;

    /// <summary>The length of one run in seconds.</summary>
    public const int RunSeconds = 90;

    private const string NextTimeKey = "next_time";

    /// <summary>Unix seconds of the next local midnight on the device.</summary>
    public int GetTodayZeroClock()
    {
        var clock = Time.Clock;
        var local = TimeZoneInfo.ConvertTimeFromUtc(clock.GetUtcNow().UtcDateTime, clock.LocalTimeZone);
        return TimeUtil.ConverToUnixTimestamp(DateTime.SpecifyKind(local.Date.AddDays(1), DateTimeKind.Unspecified));
    }

    /// <summary>Closes the gate until the next local midnight.</summary>
    public void SetTodayPlayed()
    {
        EnginePrefs.SetInt(NextTimeKey, GetTodayZeroClock());
        EnginePrefs.Save();
    }

    public int GetNextTime() => EnginePrefs.GetInt(NextTimeKey, 0);

    /// <summary>Seconds until the next run may start, by the server's clock; 0 when it may start now.</summary>
    public int SecondsToNextRun() => Math.Max(0, GetNextTime() - TimeUtil.GetServerTimestamp());
}
