namespace Tamsel;

/// <summary>What the command line asked for (see <see cref="CommandLine"/>).</summary>
public sealed record CommandLineOptions
{
    public bool Help { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Fixed start of the wall clock, which then runs on.</summary>
    public DateTimeOffset? ClockStart { get; init; }

    public double ClockRate { get; init; } = 1.0;

    public int? Seed { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Offscreen { get; init; }

    public bool Development { get; init; }

    public bool Bench { get; init; }

    public string? ScriptPath { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>The size was asked for with --size: the remembered window is not restored.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Run without any window or sound (needs --frames or --script).</summary>
    public bool Headless { get; init; }

    /// <summary>Steps of random play to run headless, checking the game's rules after each (null: play normally).</summary>
    public int? Soak { get; init; }
}
