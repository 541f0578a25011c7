namespace Tamsel.Engine.Platform;

/// <summary>A clock that moves only when told: for tests.</summary>
public sealed class ManualWallClock(DateTime startUtc, TimeZoneInfo? zone = null) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow += by;
}
