using System.Globalization;

namespace Joinery.Game;

/// <summary>
/// The server clock: the last time that the server reported, advanced by a stopwatch that the device's clock cannot move.
/// Until a report arrives it is the device's clock.
/// </summary>
public sealed class SyncData : ComponentSingleton<SyncData>, IServerClock
{
    // Kept apart from the component, so that it outlives the scene object.
    private static readonly AppLocal<(long UnixSeconds, long ReceivedAt)> report = new();

    public DateTime ServerTime => IsSynced
        ? TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(GetServerTimestamp()), Time.Clock.LocalTimeZone).DateTime
        : Time.Clock.GetLocalNow().DateTime;

    private static bool IsSynced => report.Value.UnixSeconds > 0;

    public int GetServerTimestamp() => IsSynced
        ? (int)Math.Round(report.Value.UnixSeconds + Time.Clock.GetElapsedTime(report.Value.ReceivedAt).TotalSeconds)
        : TimeUtil.GetCurrentUnixTimeStamp();

    /// <summary>Called by the host with decimal Unix seconds. No text, or 0, goes back to the device's clock.</summary>
    public void OnTimestampSynced(string? timestamp)
    {
        if (long.TryParse(timestamp ?? "0", CultureInfo.InvariantCulture, out long seconds))
            report.Value = (seconds, Time.Clock.GetTimestamp());
    }

    /// <summary>Asks the web API for the time instead of the host. When that fails, the clock runs on from the device's time.</summary>
    public void Request() => new ApiSynctime(Node) { OnSuccess = OnTimeReply, OnError = (_, _) => SyncToDevice() }.Request();

    protected override void OnWake()
    {
        base.OnWake();
        Reg.ServerClock = this;
    }

    protected override void OnStart() => Reg.PlatformAPI.SyncTime();

    private void OnTimeReply(string reply)
    {
        if (LooseJson.Parse(Reg.PlatformAPI.eud(reply)) is not { } envelope)
            SyncToDevice();
        else if (LooseJson.Member(envelope, "data") is { } data)
            OnTimestampSynced(LooseJson.Member(data, "ts").AsText());
    }

    private void SyncToDevice() => OnTimestampSynced(TimeUtil.GetCurrentUnixTimeStamp().ToString());
}
