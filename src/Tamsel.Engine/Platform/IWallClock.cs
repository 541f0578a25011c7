namespace Tamsel.Engine.Platform;

/// <summary>The real time of day. Tests and the --clock option replace it.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>The local time zone the game's day and night follow.</summary>
    TimeZoneInfo LocalZone { get; }
}
