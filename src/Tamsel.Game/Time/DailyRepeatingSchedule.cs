namespace Tamsel.Time;

/// <summary>Repeats once a day at <see cref="Hour"/>:<see cref="Minute"/>:<see cref="Second"/>.</summary>
public sealed class DailyRepeatingSchedule : InfinitelyRepeatingSchedule
{
    /// <summary>0 to 23.</summary>
    public int Hour { get; set; }

    /// <summary>0 to 59.</summary>
    public int Minute { get; set; }

    /// <summary>0 to 59.</summary>
    public int Second { get; set; }

    /// <summary>
    /// Today's repetition when it is still ahead, else that moment plus 24 hours. Asked exactly at the
    /// repetition time, it answers the next day's.
    /// </summary>
    public override DateTime GetNextRepeatTime(DateTime currentTimeUtc)
    {
        var now = AsUtc(currentTimeUtc);
        var timeOfDay = new TimeSpan(Hour, Minute, Second);
        DateTime candidate;
        if (ShouldUseLocalTimezone)
        {
            var zone = Clock.LocalTimeZone;
            var localNow = TimeZoneInfo.ConvertTimeFromUtc(now, zone);
            candidate = LocalToUtc(localNow.Date + timeOfDay, zone);
        }
        else
        {
            candidate = AsUtc(now.Date + timeOfDay);
        }
        return candidate > now ? candidate : candidate.AddDays(1);
    }
}
