namespace Zorvik.Engine.Timing;

/// <summary>A wall clock that stands still at one instant in UTC, so headless runs read the same date every time.</summary>
public sealed class FixedWallClock(DateTimeOffset instant) : TimeProvider
{
    /// <summary>The instant headless runtimes start at.</summary>
    public static readonly DateTimeOffset DefaultInstant = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public FixedWallClock()
        : this(DefaultInstant)
    {
    }

    public override DateTimeOffset GetUtcNow() => instant;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
