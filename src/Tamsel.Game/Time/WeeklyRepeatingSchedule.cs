namespace Tamsel.Time;

/// <summary>Repeats once a week on <see cref="RepeatDay"/> at <see cref="Hour"/>:<see cref="Minute"/>:<see cref="Second"/>.</summary>
public sealed class WeeklyRepeatingSchedule : InfinitelyRepeatingSchedule
{
    public int Hour { get; set; }

    public int Minute { get; set; }

    public int Second { get; set; }

    /// <summary>Day of the week, Sunday = 0 to Saturday = 6.</summary>
    public DayOfWeek RepeatDay { get; set; }

    /// <summary>
    /// This week's repetition when it is not yet past, else next week's. Asked exactly at the
    /// repetition time on the repeat day, it answers that same moment.
    /// </summary>
    public override DateTime GetNextRepeatTime(DateTime currentTimeUtc)
    {
        var now = AsUtc(currentTimeUtc);
        var zone = Clock.LocalTimeZone;
        var t = ShouldUseLocalTimezone ? TimeZoneInfo.ConvertTimeFromUtc(now, zone) : now;
        var timeOfDay = new TimeSpan(Hour, Minute, Second);
        var result = GetNextRepeatDay(t, RepeatDay, timeOfDay) + timeOfDay;
        return ShouldUseLocalTimezone ? LocalToUtc(result, zone) : AsUtc(result);
    }

    /// <summary>The date of the next <paramref name="repeatDay"/> from <paramref name="t"/>: today unless today's time is already past.</summary>
    public static DateTime GetNextRepeatDay(DateTime t, DayOfWeek repeatDay, TimeSpan timeOfDay)
    {
        var days = ((int)repeatDay - (int)t.DayOfWeek + 7) % 7;
        if (days == 0 && t.TimeOfDay > timeOfDay)
            days = 7;
        return t.Date.AddDays(days);
    }
}
