namespace Tamsel.Time;

/// <summary>
/// Settings of the development time override: a chosen date and time that replaces the game time,
/// optionally running on with the wall clock. The shipped game never applies it.
/// </summary>
public sealed class GameTimeSpoofer
{
    public bool ShouldSpoofGameTime { get; set; }

    public bool ShouldTickSpoofedGameTime { get; set; }

    [Dropdown(nameof(YearValues))]
    public int Year { get; set; } = 2024;

    [Dropdown(nameof(MonthValues))]
    public int Month { get; set; } = 1;

    [Dropdown(nameof(DayValues))]
    public int Day { get; set; } = 1;

    [Dropdown(nameof(HourValues))]
    public int Hour { get; set; }

    [Dropdown(nameof(MinuteValues))]
    public int Minute { get; set; }

    [Dropdown(nameof(SecondValues))]
    public int Second { get; set; }

    public static IReadOnlyList<string> YearValues { get; } = Range(2024, 2033);

    public static IReadOnlyList<string> MonthValues { get; } = Range(1, 12);

    public static IReadOnlyList<string> DayValues { get; } = Range(1, 31);

    public static IReadOnlyList<string> HourValues { get; } = Range(0, 23);

    public static IReadOnlyList<string> MinuteValues { get; } = Range(0, 59);

    public static IReadOnlyList<string> SecondValues { get; } = Range(0, 59);

    /// <summary>
    /// The chosen date and time as UTC: taken as a local time of the device's zone when
    /// <paramref name="useLocalTime"/>, else as UTC. A day past the month's end (31 April) means the
    /// month's last day.
    /// </summary>
    public DateTime GetSpoofedTime(bool useLocalTime)
    {
        var year = Math.Clamp(Year, 1, 9999);
        var month = Math.Clamp(Month, 1, 12);
        var day = Math.Clamp(Day, 1, DateTime.DaysInMonth(year, month));
        var chosen = new DateTime(year, month, day, Math.Clamp(Hour, 0, 23), Math.Clamp(Minute, 0, 59), Math.Clamp(Second, 0, 59), DateTimeKind.Unspecified);
        if (!useLocalTime)
            return DateTime.SpecifyKind(chosen, DateTimeKind.Utc);
        var zone = Clock.LocalTimeZone;
        while (zone.IsInvalidTime(chosen))
            chosen = chosen.AddMinutes(1);
        return TimeZoneInfo.ConvertTimeToUtc(chosen, zone);
    }

    private static string[] Range(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
