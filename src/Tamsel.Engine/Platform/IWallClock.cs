namespace Tamsel.Engine.Platform;

/// <summary>The real time of day. Tests and the --clock option replace it.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>The local time zone the game's day and night follow.</summary>
    TimeZoneInfo LocalZone { get; }
}

/// <summary>The machine's own clock and time zone.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>
/// A clock that starts at a fixed time and then runs with the real clock, optionally faster
/// (<see cref="Rate"/> real seconds count as that many game seconds). <see cref="Advance"/> jumps.
/// </summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly IWallClock real;
    private readonly DateTime realStart;
    private DateTime start;

    public OffsetWallClock(DateTime startUtc, double rate = 1.0, IWallClock? real = null, TimeZoneInfo? zone = null)
    {
        this.real = real ?? new SystemWallClock();
        realStart = this.real.UtcNow;
        start = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        Rate = rate;
        LocalZone = zone ?? this.real.LocalZone;
    }

    public double Rate { get; }

    public DateTime UtcNow => start + TimeSpan.FromSeconds((real.UtcNow - realStart).TotalSeconds * Rate);

    public TimeZoneInfo LocalZone { get; }

    public void Advance(TimeSpan by) => start += by;
}

/// <summary>A clock that moves only when told: for tests.</summary>
public sealed class ManualWallClock(DateTime startUtc, TimeZoneInfo? zone = null) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow += by;
}
