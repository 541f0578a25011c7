using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.State;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.State.Support;

/// <summary>
/// A test scope with a headless host over the scope's data folder and manual wall clock, and a
/// <see cref="GameState"/> on that platform. The game clock of the test's async flow reads the same clock.
/// </summary>
public sealed class StateTestHost : IDisposable
{
    public StateTestHost(bool development = true, DateTime? startUtc = null)
    {
        Scope = new TestScope(startUtc, development: development);
        Host = Scope.CreateHost();
        Game = new GameState(Host.Platform);
        Directory = new TempDirectory(Scope.DataPath);
    }

    public TestScope Scope { get; }

    public ManualWallClock WallClock => Scope.WallClock;

    public GameHost Host { get; }

    public GameState Game { get; }

    /// <summary>The scope's data folder.</summary>
    public TempDirectory Directory { get; }

    public string SaveFileText => File.ReadAllText(Game.SaveFilePath);

    public void Dispose() => Scope.Dispose();
}
