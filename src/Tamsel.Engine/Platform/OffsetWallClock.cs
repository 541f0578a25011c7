namespace Tamsel.Engine.Platform;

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
