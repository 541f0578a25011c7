/*
 * Checks the static Clock directly, without a host: when game time moves, how it converts to local
 * time and Unix values, and how a spoofed time replaces it. Every test first opens a scope over a
 * manual wall clock, which keeps its time apart from other scopes.
 */
using Tamsel.Engine.Platform;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Time;

public class ClockTests
{
    [Fact]
    public void Game_time_moves_only_when_updated_and_reads_the_local_zone_of_the_wall_clock()
    {
        var wall = new ManualWallClock(TestZones.Utc(2024, 3, 10, 22, 30), TestZones.UtcPlus2);
        using var scope = Clock.BeginScope(wall);

        wall.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(TestZones.Utc(2024, 3, 10, 22, 30), Clock.GameTime);
        Clock.UpdateGameTime();

        Assert.Equal(TestZones.Utc(2024, 3, 10, 22, 35), Clock.GameTime);
        Assert.Equal(DateTimeKind.Utc, Clock.GameTime.Kind);
        Assert.Equal(new DateTime(2024, 3, 11, 0, 35, 0), Clock.GameTimeLocal);
        Assert.Equal(Clock.GameTimeLocal, Clock.GetCurrentTime(useLocalTime: true));
        Assert.Equal(Clock.GameTime, Clock.GetCurrentTime(useLocalTime: false));
    }

    [Fact]
    public void Wall_clock_unix_values_are_truncated()
    {
        // Rounding would give 13 and 13,000 here, so the value tells truncation from rounding.
        using var scope = Clock.BeginScope(new ManualWallClock(DateTime.UnixEpoch.AddMilliseconds(12_999.9)));

        Assert.Equal(12, Clock.WallClockTimeUnixSeconds);
        Assert.Equal(12_999, Clock.WallClockTimeUnixMilliSeconds);
    }

    [Theory]
    [InlineData(true, 90)]
    [InlineData(false, 0)]
    public void A_replaced_time_runs_on_with_the_wall_clock_only_when_ticking(bool tick, int expectedExtraSeconds)
    {
        var wall = new ManualWallClock(TestZones.Utc(2026, 1, 1, 8, 0));
        using var scope = Clock.BeginScope(wall);
        var chosen = TestZones.Utc(2024, 7, 1, 21, 0);

        // Marks the moment from which ticking counts, so it has to come before the advance. The 90
        // s that follow turn 21:00:00 into 21:01:30 when ticking and are ignored otherwise.
        Clock.SetSpoofedGameTimeEnabledTimestamp();
        wall.Advance(TimeSpan.FromSeconds(90));
        Clock.SpoofGameTime(chosen, tick);

        Assert.True(Clock.IsSpoofed);
        Assert.Equal(chosen.AddSeconds(expectedExtraSeconds), Clock.GameTime);
        // An ordinary update drops the replaced time, so a lasting override has to be applied
        // again after each update.
        Clock.UpdateGameTime();
        Assert.False(Clock.IsSpoofed);
        Assert.Equal(wall.UtcNow, Clock.GameTime);
    }

    /// <summary>
    /// At UTC+2, 12:00 read as local is 10:00 UTC. A day the month lacks is cut to its last one: 31
    /// February 2025 becomes the 28th.
    /// </summary>
    [Theory]
    [InlineData(true, 2024, 1, 1, 12, "2024-01-01T10:00:00")]
    [InlineData(false, 2024, 1, 1, 12, "2024-01-01T12:00:00")]
    [InlineData(false, 2025, 2, 31, 6, "2025-02-28T06:00:00")]
    public void The_chosen_date_is_read_as_local_or_utc(bool useLocalTime, int year, int month, int day, int hour, string expectedUtc)
    {
        using var scope = Clock.BeginScope(new ManualWallClock(TestZones.Utc(2026, 1, 1), TestZones.UtcPlus2));
        var spoofer = new GameTimeSpoofer { Year = year, Month = month, Day = day, Hour = hour };

        var time = spoofer.GetSpoofedTime(useLocalTime);

        // DateTime equality ignores Kind, so it needs a check of its own.
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(DateTime.Parse(expectedUtc, System.Globalization.CultureInfo.InvariantCulture), DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
    }

    [Fact]
    public void Each_scope_drives_its_own_clock()
    {
        using var outer = Clock.BeginScope(new ManualWallClock(TestZones.Utc(2030, 1, 1)));
        using (Clock.BeginScope(new ManualWallClock(TestZones.Utc(2031, 1, 1))))
            Assert.Equal(2031, Clock.GameTime.Year);

        // Disposing the inner scope brings back the outer clock with its own time.
        Assert.Equal(2030, Clock.GameTime.Year);
    }
}
