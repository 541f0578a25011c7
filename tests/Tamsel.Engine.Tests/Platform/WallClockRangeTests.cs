/*
 * Pushes the wall clocks past both ends of their range, through a fast rate, a long jump and
 * extreme time spans, and checks that they stop at the edge and that unusable rates are refused.
 */
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Tests.Platform;

public class WallClockRangeTests
{
    private static readonly DateTime start = new(2026, 12, 23, 20, 0, 0, DateTimeKind.Utc);

    [Theory]
    // real seconds that pass, rate, jump in days, where the clock must be
    [InlineData(1e9, 1_000_000, 0, "9000-01-01")]
    [InlineData(0, 1, 3_000_000, "9000-01-01")]
    [InlineData(0, 1, -3_000_000, "1970-01-01")]
    [InlineData(86_400, 2, 1, "2026-12-26")]
    public void Clocks_stop_at_the_edges_of_their_range_instead_of_overflowing(double realSeconds, double rate, double jumpDays, string expected)
    {
        var real = new ManualWallClock(start);
        var clock = new OffsetWallClock(start, rate, real);
        // In the last row one real day at rate 2 gives two days, and the jump adds a third: 23
        // December becomes 26. In the first row the real clock moves only about 32 years; it is
        // the rate of a million that leaves the range.
        real.UtcNow = start.AddSeconds(realSeconds);
        clock.Advance(TimeSpan.FromDays(jumpDays));
        Assert.Equal(expected, clock.UtcNow.ToString("yyyy-MM-dd"));

        var manual = new ManualWallClock(start);
        manual.Advance(jumpDays >= 0 ? TimeSpan.MaxValue : TimeSpan.MinValue);
        Assert.Equal(jumpDays >= 0 ? WallClockRange.Latest : WallClockRange.Earliest, manual.UtcNow);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(1e308)]
    public void A_clock_rate_outside_the_range_is_refused(double rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new OffsetWallClock(start, rate));
    }
}
