/*
 * Pins what the daily and weekly schedules return for a given moment, with inputs and answers in
 * UTC. Each test opens a Clock scope around a ManualWallClock holding the case's time and zone,
 * builds a schedule, and compares its next repetition with the table.
 */
using Tamsel.Engine.Platform;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Time;

public class ScheduleTests
{
    /// <summary>
    /// At UTC+2, 01:00 UTC is 03:00 local, so a 04:00 reset is still ahead that day, at 02:00 UTC.
    /// At 22:30 UTC the local time is already 00:30 on 11 March, so a 01:00 reset falls at 23:00
    /// UTC on the 10th.
    /// </summary>
    public static TheoryData<string, bool, int, string, string> DailyCases => new()
    {
        // zone: "utc", "+2" or "summer" (UTC+1, UTC+2 in summer)
        { "utc", false, 0, "2024-03-10T23:59:59", "2024-03-11T00:00:00" },
        { "utc", false, 0, "2024-03-11T00:00:00", "2024-03-12T00:00:00" },
        { "+2", true, 4, "2024-03-10T01:00:00", "2024-03-10T02:00:00" },
        { "+2", true, 4, "2024-03-10T02:00:00", "2024-03-11T02:00:00" },
        { "+2", true, 1, "2024-03-10T22:30:00", "2024-03-10T23:00:00" },
        // 02:30 does not exist on the last Sunday of March: the reset moves to just after the change.
        { "summer", true, 2, "2024-03-30T23:00:00", "2024-03-31T01:00:00" },
    };

    [Theory]
    [MemberData(nameof(DailyCases))]
    public void Daily_schedule_answers_the_next_repetition_strictly_after_now(string zone, bool local, int hour, string nowUtc, string expectedUtc)
    {
        using var scope = Clock.BeginScope(new ManualWallClock(Parse(nowUtc), Zone(zone)));
        // Only the summer case sets minute 30, which puts its reset at 02:30, inside the skipped
        // local hour.
        var schedule = new DailyRepeatingSchedule { ShouldUseLocalTimezone = local, Hour = hour, Minute = zone == "summer" ? 30 : 0 };

        var next = schedule.GetNextRepeatTime(Parse(nowUtc));

        Assert.Equal(Parse(expectedUtc), next);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, next.Kind);
        Assert.True(schedule.IsActive());
    }

    /// <summary>
    /// Unlike the daily schedule, a moment exactly on the repetition is returned itself, not the
    /// one a week later.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-03-11T09:00:00", "2024-03-11T10:00:00")] // Monday 09:00: the same Monday
    [InlineData(false, "2024-03-11T10:00:00", "2024-03-11T10:00:00")] // exactly at the time: that moment
    [InlineData(false, "2024-03-11T10:00:01", "2024-03-18T10:00:00")] // just past: next Monday
    [InlineData(false, "2024-03-10T15:00:00", "2024-03-11T10:00:00")] // Sunday: the next day
    [InlineData(false, "2024-03-13T10:00:00", "2024-03-18T10:00:00")] // Wednesday
    [InlineData(true, "2024-03-11T07:30:00", "2024-03-11T08:00:00")]  // local Monday 09:30 at UTC+2
    [InlineData(true, "2024-03-10T23:00:00", "2024-03-11T08:00:00")]  // Sunday 23:00 UTC is Monday 01:00 local
    public void Weekly_schedule_answers_this_weeks_repetition_until_it_is_past(bool local, string nowUtc, string expectedUtc)
    {
        using var scope = Clock.BeginScope(new ManualWallClock(Parse(nowUtc), TestZones.UtcPlus2));
        var schedule = new WeeklyRepeatingSchedule { ShouldUseLocalTimezone = local, RepeatDay = DayOfWeek.Monday, Hour = 10 };

        Assert.Equal(Parse(expectedUtc), schedule.GetNextRepeatTime(Parse(nowUtc)));
    }

    /// <summary>
    /// Parsing text without an offset gives an unspecified kind; SpecifyKind labels it UTC without
    /// shifting the hour.
    /// </summary>
    private static DateTime Parse(string text) =>
        DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);

    private static TimeZoneInfo Zone(string name) => name switch
    {
        "+2" => TestZones.UtcPlus2,
        "summer" => TestZones.CentralWithSummerTime,
        _ => TimeZoneInfo.Utc,
    };
}
