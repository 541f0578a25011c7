using Tamsel.Engine;

namespace Tamsel.Time;

/// <summary>When content (fish, characters) is available: always, by day or by night.</summary>
public static class TimeOfDayConfig
{
    public enum TimeOfDay
    {
        /// <summary>At any time.</summary>
        All = 0,

        /// <summary>While <see cref="GameWorldTimeConfig.IsDayTime"/> holds on the local clock.</summary>
        Day = 1,

        /// <summary>The rest of the day.</summary>
        Night = 2,
    }

    /// <summary>The value's name: "All", "Day" or "Night".</summary>
    public static string GetTimeOfDay(TimeOfDay timeOfDay) => timeOfDay.ToString();

    /// <summary>2 is <see cref="TimeOfDay.Night"/>, 1 is <see cref="TimeOfDay.Day"/>, anything else <see cref="TimeOfDay.All"/>.</summary>
    public static TimeOfDay GetTimeOfDay(int value) => value switch
    {
        2 => TimeOfDay.Night,
        1 => TimeOfDay.Day,
        _ => TimeOfDay.All,
    };

    /// <summary>The value whose name matches, ignoring case; otherwise an error line and <see cref="TimeOfDay.All"/>.</summary>
    public static TimeOfDay GetTimeOfDay(string? value)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var candidate in Enum.GetValues<TimeOfDay>())
            {
                if (string.Equals(candidate.ToString(), value.Trim(), StringComparison.OrdinalIgnoreCase))
                    return candidate;
            }
            throw new ArgumentException($"Requested value '{value}' was not found.", nameof(value));
        }
        catch (ArgumentException e)
        {
            Log.Error(string.Format("[TimeOfDayConfig] Unable to convert invalid string value to timeOfDay. Got {0}. Exception {1}", value, e.Message));
            return TimeOfDay.All;
        }
    }

    /// <summary>Whether content of <paramref name="timeOfDay"/> is available now, by the device's local hour.</summary>
    public static bool IsAvailableNow(TimeOfDay timeOfDay) => timeOfDay switch
    {
        TimeOfDay.Day => GameWorldTimeConfig.IsDayTime(useLocalTime: true),
        TimeOfDay.Night => !GameWorldTimeConfig.IsDayTime(useLocalTime: true),
        _ => true,
    };
}
