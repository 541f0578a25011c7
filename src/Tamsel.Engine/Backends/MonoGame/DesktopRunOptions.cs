using Tamsel.Engine.Input;
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>How the desktop window runs the game.</summary>
public sealed class DesktopRunOptions
{
    public string Title { get; init; } = "Shoalkin";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Open the window at its remembered size, place and full-screen choice (off when the size was asked for).</summary>
    public bool RememberWindow { get; init; } = true;

    /// <summary>Stop after this many drawn frames, as a closed window would (OnQuit, teardown). Null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the final frame as a PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Play this script instead of reading the real devices.</summary>
    public InputScript? Script { get; init; }

    public required PlatformServices Platform { get; init; }

    /// <summary>Release builds keep going after a component throws; development builds stop on it.</summary>
    public bool CatchComponentExceptions { get; init; }

    /// <summary>
    /// The atlas folder <see cref="Start"/> loads: its pages begin decoding while the window opens, so
    /// they are ready (or nearly) by the time the first scene draws from them.
    /// </summary>
    public string? AtlasFolder { get; init; }

    /// <summary>Called once the host and its systems exist: register scenes, load the first one.</summary>
    public required Action<GameHost> Start { get; init; }
}
