namespace Joinery.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock : TimeProvider
{
    private long ticks;

    /// <summary>The date and time. Setting it is like the player changing the device's clock: stopwatches do not notice.</summary>
    public DateTimeOffset UtcNow { get; set; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override long GetTimestamp() => ticks;

    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        ticks += span.Ticks;
    }
}
