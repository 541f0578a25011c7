namespace Tamsel.Time;

/// <summary>When it is day in the game world: from 06:00:00 to 17:59:59 of the device's hour.</summary>
public static class GameWorldTimeConfig
{
    public const int DayStartHour = 6;
    public const int DayEndHour = 18;

    /// <summary>Whether the hour of <see cref="Clock.GetCurrentTime"/> is a day hour. The game always passes true (local time).</summary>
    public static bool IsDayTime(bool useLocalTime)
    {
        var hour = Clock.GetCurrentTime(useLocalTime).Hour;
        return hour >= DayStartHour && hour < DayEndHour;
    }
}
