namespace Tamsel.Time;

/// <summary>A schedule that repeats for ever.</summary>
public abstract class InfinitelyRepeatingSchedule : BaseSchedule
{
    public override bool IsActive() => true;

    /// <summary>The next moment the repetition falls due after (or, for some schedules, at) <paramref name="currentTimeUtc"/>, UTC.</summary>
    public abstract DateTime GetNextRepeatTime(DateTime currentTimeUtc);

    /// <summary>A local wall time of <paramref name="zone"/> as UTC; a time skipped by a clock change moves on past the gap.</summary>
    protected static DateTime LocalToUtc(DateTime local, TimeZoneInfo zone)
    {
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // A time that does not exist on the device's clock (the hour skipped in spring) is taken as
        // the first minute after the change rather than refused.
        for (var guard = 0; guard < 4 * 60 && zone.IsInvalidTime(local); guard++)
            local = local.AddMinutes(1);
        return TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }

    protected static DateTime AsUtc(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
