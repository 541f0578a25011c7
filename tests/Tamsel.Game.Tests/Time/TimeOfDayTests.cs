/*
 * Checks the day and night rule at its boundary seconds, and the reading of a time of day from a
 * number or a name. The clock test sets a ManualWallClock at UTC+2 through a Clock scope, since
 * the methods under test are not passed a time. The name test captures the log, because a bad name
 * is reported there and falls back to All instead of throwing.
 */
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Time;

public class TimeOfDayTests
{
    [Theory]
    [InlineData(5, 59, 59, false)]
    [InlineData(6, 0, 0, true)]
    [InlineData(17, 59, 59, true)]
    [InlineData(18, 0, 0, false)]
    [InlineData(0, 0, 0, false)]
    public void Day_is_six_to_before_eighteen_on_the_local_clock(int hour, int minute, int second, bool isDay)
    {
        // Local time at UTC+2, so the UTC hour is two less.
        var local = new DateTime(2024, 6, 1, hour, minute, second);
        // The local value has no kind, so ConvertTimeToUtc reads it in the given zone: 06:00
        // becomes 04:00 UTC, and 00:00 becomes 22:00 on the day before.
        using var scope = Clock.BeginScope(new ManualWallClock(TimeZoneInfo.ConvertTimeToUtc(local, TestZones.UtcPlus2), TestZones.UtcPlus2));

        Assert.Equal(isDay, GameWorldTimeConfig.IsDayTime(useLocalTime: true));
        Assert.Equal(isDay, TimeOfDayConfig.IsAvailableNow(TimeOfDayConfig.TimeOfDay.Day));
        Assert.Equal(!isDay, TimeOfDayConfig.IsAvailableNow(TimeOfDayConfig.TimeOfDay.Night));
        Assert.True(TimeOfDayConfig.IsAvailableNow(TimeOfDayConfig.TimeOfDay.All));
    }

    [Theory]
    [InlineData(2, TimeOfDayConfig.TimeOfDay.Night)]
    [InlineData(1, TimeOfDayConfig.TimeOfDay.Day)]
    [InlineData(0, TimeOfDayConfig.TimeOfDay.All)]
    [InlineData(5, TimeOfDayConfig.TimeOfDay.All)]
    [InlineData(-1, TimeOfDayConfig.TimeOfDay.All)]
    public void Numbers_map_to_a_time_of_day(int value, TimeOfDayConfig.TimeOfDay expected)
    {
        Assert.Equal(expected, TimeOfDayConfig.GetTimeOfDay(value));
    }

    /// <summary>
    /// The text "2" falls back to All although the number 2 means Night: digits are not accepted as
    /// a name.
    /// </summary>
    [Theory]
    [InlineData("night", TimeOfDayConfig.TimeOfDay.Night, false)]
    [InlineData("DAY", TimeOfDayConfig.TimeOfDay.Day, false)]
    [InlineData("All", TimeOfDayConfig.TimeOfDay.All, false)]
    [InlineData("dusk", TimeOfDayConfig.TimeOfDay.All, true)]
    [InlineData("2", TimeOfDayConfig.TimeOfDay.All, true)]
    [InlineData(null, TimeOfDayConfig.TimeOfDay.All, true)]
    public void Names_map_ignoring_case_and_anything_else_logs_and_means_all(string? text, TimeOfDayConfig.TimeOfDay expected, bool logs)
    {
        // Capture has to begin before the call, or the message would be missed.
        using var log = Log.Capture();

        Assert.Equal(expected, TimeOfDayConfig.GetTimeOfDay(text));
        // A null text interpolates as nothing, so that case expects "Got . Exception ".
        Assert.Equal(logs, log.Contains($"[TimeOfDayConfig] Unable to convert invalid string value to timeOfDay. Got {text}. Exception "));
        Assert.Equal("Night", TimeOfDayConfig.GetTimeOfDay(TimeOfDayConfig.TimeOfDay.Night));
    }
}
