namespace Tamsel.Engine.Platform;

/// <summary>A clock that moves only when told: for tests. It stops at the edges of <see cref="WallClockRange"/>.</summary>
public sealed class ManualWallClock(DateTime startUtc, TimeZoneInfo? zone = null) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow = WallClockRange.Move(UtcNow, by.TotalSeconds);
}
