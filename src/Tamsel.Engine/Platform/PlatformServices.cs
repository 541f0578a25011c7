namespace Tamsel.Engine.Platform;

/// <summary>
/// What the machine offers the game: where data lives, the build flavour, settings, the clock, random
/// numbers and the system browser. The backend fills it in at start; tests make their own.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>Company and product as configured for the application (the data directory is named after them).</summary>
    public string CompanyName { get; init; } = "Brackwell";

    public string ProductName { get; init; } = "Shoalkin";

    /// <summary>The persistent data directory of the application.</summary>
    public required string PersistentDataPath { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    public PlatformKind Kind { get; init; } = PlatformKind.Headless;

    /// <summary>Frames per second the backend aims for; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public required ISettingsStore Settings { get; init; }

    public IWallClock WallClock { get; set; } = new SystemWallClock();

    /// <summary>The host's generator; by default the run's (<see cref="UniformRandom.Shared"/>) at the time the platform is made.</summary>
    public UniformRandom Random { get; init; } = UniformRandom.Shared;

    /// <summary>Opens a web address in the system browser; the default only logs it.</summary>
    public Action<string> OpenUrl { get; init; } = url => Log.Info($"[PlatformServices] Open URL: {url}");
}
