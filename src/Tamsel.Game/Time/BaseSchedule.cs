namespace Tamsel.Time;

/// <summary>A repeating schedule (data asset): given the current time, it says when the repetition next falls due.</summary>
public abstract class BaseSchedule
{
    /// <summary>The schedule's time of day is read in the device's local time zone; otherwise in UTC.</summary>
    public bool ShouldUseLocalTimezone { get; set; }

    public abstract bool IsActive();
}
