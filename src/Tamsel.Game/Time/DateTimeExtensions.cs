using System.Globalization;

namespace Tamsel.Time;

/// <summary>
/// Conversions between date-times and the whole Unix seconds the save file stores. Callers pass UTC
/// times (<see cref="Clock.GameTime"/>): the ticks are used as they are, whatever the kind says.
/// </summary>
public static class DateTimeExtensions
{
    /// <summary>Written like 2024-05-01T13-45-10Z: hyphens between hour, minute and second, so the text fits in file names.</summary>
    public const string Iso8601UtcDateTimeFormat = "yyyy-MM-ddTHH-mm-ssZ";

    private static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Ticks (100 ns since year 1) of 1970-01-01 00:00:00 UTC.</summary>
    public static readonly long EpochTicks = epoch.Ticks;

    /// <summary>1970-01-01 00:00:00.000 UTC.</summary>
    public static DateTime EpochDateTime => epoch;

    /// <summary>Seconds since the epoch, rounded to the nearest second with a tie going to the even number.</summary>
    public static long ToUnixSeconds(this DateTime date) =>
        (long)Math.Round((date.Ticks - EpochTicks) / (double)TimeSpan.TicksPerSecond, MidpointRounding.ToEven);

    /// <summary>The epoch plus <paramref name="unixTime"/> seconds, as UTC.</summary>
    public static DateTime FromUnixSeconds(long unixTime) => epoch.AddSeconds(unixTime);

    /// <summary>Milliseconds since the epoch, rounded like <see cref="ToUnixSeconds"/>.</summary>
    public static long ToUnixMilliseconds(this DateTime date) =>
        (long)Math.Round((date.Ticks - EpochTicks) / (double)TimeSpan.TicksPerMillisecond, MidpointRounding.ToEven);

    /// <summary>The epoch plus <paramref name="unixTime"/> milliseconds, as UTC.</summary>
    public static DateTime FromUnixMilliseconds(long unixTime) => epoch.AddMilliseconds(unixTime);

    /// <summary>The date in UTC, formatted with <see cref="Iso8601UtcDateTimeFormat"/>.</summary>
    public static string ToIso8601UtcString(this DateTime date) =>
        date.ToUniversalTime().ToString(Iso8601UtcDateTimeFormat, CultureInfo.InvariantCulture);
}
