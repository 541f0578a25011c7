namespace Tamsel.Engine.Platform;

/// <summary>
/// The times a game clock may show. Outside them, the date arithmetic of schedules and countdowns
/// (a week ahead, a year of catching up) would overflow, so clocks stop at the edges instead.
/// </summary>
public static class WallClockRange
{
    public static readonly DateTime Earliest = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime Latest = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The fastest a clock may run: a real second is at most this many game seconds (a year in half a minute).</summary>
    public const double MaxRate = 1_000_000;

    public static bool Contains(DateTime utc) => utc >= Earliest && utc <= Latest;

    public static DateTime Clamp(DateTime utc) => utc < Earliest ? Earliest : utc > Latest ? Latest : utc;

    /// <summary><paramref name="from"/> moved by <paramref name="seconds"/>, stopping at the edges (no overflow for any number).</summary>
    public static DateTime Move(DateTime from, double seconds)
    {
        var room = seconds >= 0 ? (Latest - from).TotalSeconds : (from - Earliest).TotalSeconds;
        if (double.IsNaN(seconds) || Math.Abs(seconds) >= room)
            return seconds >= 0 ? Latest : Earliest;
        return Clamp(from.AddTicks((long)(seconds * TimeSpan.TicksPerSecond)));
    }
}
