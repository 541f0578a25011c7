using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Game.Tests.State.Support;

/// <summary>
/// A headless host over a temp data directory with a manual wall clock, and a <see cref="GameState"/>
/// on that platform. The game clock of the test's async flow reads the same manual clock.
/// </summary>
public sealed class StateTestHost : IDisposable
{
    private readonly TempDirectory directory = new();
    private readonly IDisposable clockScope;

    public StateTestHost(bool development = true, DateTime? startUtc = null)
    {
        WallClock = new ManualWallClock(startUtc ?? new DateTime(2026, 5, 1, 9, 30, 0, DateTimeKind.Utc));
        clockScope = Clock.BeginScope(WallClock);
        Host = GameHost.CreateHeadless(directory.Path, development);
        Host.Platform.WallClock = WallClock;
        Game = new GameState(Host.Platform);
    }

    public ManualWallClock WallClock { get; }

    public GameHost Host { get; }

    public GameState Game { get; }

    public TempDirectory Directory => directory;

    public string SaveFileText => File.ReadAllText(Game.SaveFilePath);

    public void Dispose()
    {
        clockScope.Dispose();
        directory.Dispose();
    }
}
