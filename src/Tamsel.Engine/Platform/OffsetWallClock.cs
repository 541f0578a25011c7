namespace Tamsel.Engine.Platform;

/// <summary>
/// A clock that starts at a fixed time and then runs with the real clock, optionally faster
/// (<see cref="Rate"/> real seconds count as that many game seconds). <see cref="Advance"/> jumps.
/// The clock stays within <see cref="WallClockRange"/>: however fast or far it runs, it stops at the
/// edges rather than overflow.
/// </summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly IWallClock real;
    private readonly DateTime realStart;
    private DateTime start;

    public OffsetWallClock(DateTime startUtc, double rate = 1.0, IWallClock? real = null, TimeZoneInfo? zone = null)
    {
        if (!(rate > 0 && rate <= WallClockRange.MaxRate))
            throw new ArgumentOutOfRangeException(nameof(rate), rate, $"The clock rate must be above 0 and at most {WallClockRange.MaxRate:0}.");
        this.real = real ?? new SystemWallClock();
        realStart = this.real.UtcNow;
        start = WallClockRange.Clamp(DateTime.SpecifyKind(startUtc, DateTimeKind.Utc));
        Rate = rate;
        LocalZone = zone ?? this.real.LocalZone;
    }

    public double Rate { get; }

    public DateTime UtcNow => WallClockRange.Move(start, (real.UtcNow - realStart).TotalSeconds * Rate);

    public TimeZoneInfo LocalZone { get; }

    public void Advance(TimeSpan by) => start = WallClockRange.Move(start, by.TotalSeconds);
}
