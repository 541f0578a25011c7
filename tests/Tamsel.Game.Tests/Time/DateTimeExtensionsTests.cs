/*
 * Checks the conversions between DateTime and Unix seconds or milliseconds, the epoch constants
 * and the UTC text form. The expected values are written by hand or recovered by a round trip,
 * with no clock involved.
 */
using Tamsel.Time;

namespace Tamsel.Game.Tests.Time;

public class DateTimeExtensionsTests
{
    /// <summary>
    /// A tie goes to the even second: 12.5 s gives 12 but 13.5 s gives 14, and -0.5 s gives 0 while
    /// -1.5 s gives -2. Plain truncation would fail the 13,600 case.
    /// </summary>
    [Theory]
    [InlineData(12_500, 12)]
    [InlineData(13_500, 14)]
    [InlineData(13_400, 13)]
    [InlineData(13_600, 14)]
    [InlineData(0, 0)]
    [InlineData(-500, 0)]
    [InlineData(-1_500, -2)]
    public void ToUnixSeconds_rounds_to_the_nearest_second_with_ties_to_even(long milliseconds, long expected)
    {
        Assert.Equal(expected, DateTime.UnixEpoch.AddMilliseconds(milliseconds).ToUnixSeconds());
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(1L)]
    [InlineData(1_798_000_123L)]
    [InlineData(-86_400L)]
    public void Unix_seconds_and_milliseconds_round_trip_in_utc(long n)
    {
        var date = DateTimeExtensions.FromUnixSeconds(n);

        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal(n, date.ToUnixSeconds());
        // The extra 7 ms would be lost if the millisecond pair went through whole seconds.
        Assert.Equal(n * 1000 + 7, DateTimeExtensions.FromUnixMilliseconds(n * 1000 + 7).ToUnixMilliseconds());
    }

    [Fact]
    public void Epoch_and_the_file_name_friendly_utc_text()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), DateTimeExtensions.FromUnixSeconds(0));
        Assert.Equal(DateTimeExtensions.EpochDateTime.Ticks, DateTimeExtensions.EpochTicks);
        Assert.Equal(0.5, DateTimeExtensions.FromUnixMilliseconds(500).Subtract(DateTimeExtensions.EpochDateTime).TotalSeconds);
        Assert.Equal("2024-05-01T13-45-10Z", TestZones.Utc(2024, 5, 1, 13, 45, 10).ToIso8601UtcString());
    }
}
