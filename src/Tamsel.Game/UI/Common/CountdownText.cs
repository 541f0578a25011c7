namespace Tamsel.UI.Common;

/// <summary>
/// The two countdown texts the screens show: hours, minutes and seconds to a daily reset
/// ("05:04:03"), and days, hours, minutes and seconds to the weekly refresh ("2d 05:04:03").
/// Time already past shows as zero.
/// </summary>
public static class CountdownText
{
    public const string DailyFormat = "{0:00}:{1:00}:{2:00}";
    public const string WeeklyFormat = "{0}d {1:00}:{2:00}:{3:00}";

    /// <summary>Whole hours (past 24 as well), minutes and seconds of <paramref name="remainingSeconds"/>.</summary>
    public static string Daily(long remainingSeconds)
    {
        var left = Math.Max(0L, remainingSeconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, DailyFormat, left / 3600, left / 60 % 60, left % 60);
    }

    /// <summary>Days, then hours of the day, minutes and seconds of <paramref name="remainingSeconds"/>.</summary>
    public static string Weekly(long remainingSeconds)
    {
        var left = Math.Max(0L, remainingSeconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, WeeklyFormat, left / 86400, left / 3600 % 24, left / 60 % 60, left % 60);
    }
}
