using Tamsel.Engine.Platform;

namespace Tamsel.Time;

/// <summary>
/// The one clock every game decision reads. <see cref="GameTime"/> is refreshed once per frame by the
/// scene's <see cref="ClockManager"/> from <see cref="WallClock"/>, so within a frame every reader sees
/// the same time.
/// </summary>
/// <remarks>
/// Main thread only. The state sits in a shared context; <see cref="BeginScope"/> gives the calling
/// async flow a context of its own (tests that run in parallel each drive their own clock).
/// </remarks>
public static class Clock
{
    private static readonly ClockContext shared = new(new SystemWallClock());
    private static readonly AsyncLocal<ClockContext?> scoped = new();

    private static ClockContext Current => scoped.Value ?? shared;

    /// <summary>
    /// Where the real time comes from. The scene's <see cref="ClockManager"/> points it at the
    /// platform's wall clock, which the executable's --clock option may have replaced.
    /// </summary>
    public static IWallClock WallClock
    {
        get => Current.Source;
        set => Current.Source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The game's current time, UTC.</summary>
    public static DateTime GameTime => Current.GameTime;

    /// <summary><see cref="GameTime"/> in the device's local time zone.</summary>
    public static DateTime GameTimeLocal => TimeZoneInfo.ConvertTimeFromUtc(Current.GameTime, LocalTimeZone);

    public static TimeZoneInfo LocalTimeZone => Current.Source.LocalZone;

    /// <summary>Whether <see cref="GameTime"/> holds a replaced (development) time.</summary>
    public static bool IsSpoofed => Current.IsSpoofed;

    public static DateTime WallClockTimeUtc => DateTime.SpecifyKind(Current.Source.UtcNow, DateTimeKind.Utc);

    public static DateTime WallClockTimeLocal => TimeZoneInfo.ConvertTimeFromUtc(WallClockTimeUtc, LocalTimeZone);

    /// <summary>The wall clock as whole Unix seconds, truncated; real elapsed time whatever the game time says.</summary>
    public static long WallClockTimeUnixSeconds => (WallClockTimeUtc.Ticks - DateTimeExtensions.EpochTicks) / TimeSpan.TicksPerSecond;

    /// <summary>The wall clock as whole Unix milliseconds, truncated.</summary>
    public static long WallClockTimeUnixMilliSeconds => (WallClockTimeUtc.Ticks - DateTimeExtensions.EpochTicks) / TimeSpan.TicksPerMillisecond;

    public static DateTime EpochTime => DateTimeExtensions.EpochDateTime;

    public static long EpochTicks => DateTimeExtensions.EpochTicks;

    /// <summary><see cref="GameTimeLocal"/> when <paramref name="useLocalTime"/>, else <see cref="GameTime"/>.</summary>
    public static DateTime GetCurrentTime(bool useLocalTime) => useLocalTime ? GameTimeLocal : GameTime;

    /// <summary>Game time follows the wall clock again: the shipped per-frame update.</summary>
    public static void UpdateGameTime()
    {
        var context = Current;
        context.GameTime = WallClockTimeUtc;
        context.IsSpoofed = false;
    }

    /// <summary>Marks the wall-clock moment from which a ticking replaced time runs on.</summary>
    public static void SetSpoofedGameTimeEnabledTimestamp() =>
        Current.SpoofedGameTimeEnabledTimestamp = WallClockTimeUnixMilliSeconds;

    /// <summary>
    /// Replaces the game time by <paramref name="spoofedTime"/> (UTC); when ticking, the wall-clock
    /// milliseconds since <see cref="SetSpoofedGameTimeEnabledTimestamp"/> are added.
    /// </summary>
    public static void SpoofGameTime(DateTime spoofedTime, bool shouldTickSpoofedGameTime)
    {
        var context = Current;
        context.IsSpoofed = true;
        var time = DateTime.SpecifyKind(spoofedTime, DateTimeKind.Utc);
        if (shouldTickSpoofedGameTime)
            time = time.AddMilliseconds(WallClockTimeUnixMilliSeconds - context.SpoofedGameTimeEnabledTimestamp);
        context.GameTime = time;
    }

    /// <summary>
    /// Gives the calling async flow a clock of its own, reading <paramref name="source"/> and already
    /// updated from it, until the scope is disposed. Tests use it; the game runs on the shared clock.
    /// </summary>
    public static IDisposable BeginScope(IWallClock source)
    {
        var scope = new Scope(scoped.Value);
        scoped.Value = new ClockContext(source);
        return scope;
    }

    private sealed class ClockContext
    {
        public ClockContext(IWallClock source)
        {
            Source = source;
            GameTime = DateTime.SpecifyKind(source.UtcNow, DateTimeKind.Utc);
        }

        public IWallClock Source { get; set; }

        public DateTime GameTime { get; set; }

        public bool IsSpoofed { get; set; }

        public long SpoofedGameTimeEnabledTimestamp { get; set; }
    }

    private sealed class Scope(ClockContext? previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            scoped.Value = previous;
        }
    }
}
