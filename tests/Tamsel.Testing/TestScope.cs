using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Platform;
using Tamsel.Time;

namespace Tamsel.Testing;

/// <summary>
/// Everything one test owns, so tests running in parallel share nothing: a data folder of its own
/// (removed at the end), a manual wall clock, a seeded random generator, in-memory settings and the
/// captured log lines. Opening it opens every per-flow scope of the game (the clock, the random
/// generator of the run, the log switch, the fault switch) for the calling async flow.
/// </summary>
/// <remarks>
/// Open it at the top of the test method (<c>using var scope = new TestScope();</c>), not in a
/// constructor: a scope belongs to the async flow that opened it.
/// </remarks>
public sealed class TestScope : IDisposable
{
    /// <summary>The wall-clock start of every scope unless the test names another: a Friday morning, UTC.</summary>
    public static readonly DateTime DefaultStartUtc = new(2026, 5, 1, 9, 30, 0, DateTimeKind.Utc);

    public const int DefaultSeed = 20261223;

    private readonly List<IDisposable> scopes = new();
    private bool disposed;

    /// <param name="startUtc">Where the wall clock starts.</param>
    /// <param name="seed">Seed of the random generator every host of this scope draws from.</param>
    /// <param name="development">Whether hosts are development builds; authoring faults then throw.</param>
    public TestScope(DateTime? startUtc = null, int seed = DefaultSeed, bool development = true)
    {
        Development = development;
        DataPath = Path.Combine(Path.GetTempPath(), "tamsel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        WallClock = new ManualWallClock(DateTime.SpecifyKind(startUtc ?? DefaultStartUtc, DateTimeKind.Utc));
        Random = new UniformRandom(seed);
        scopes.Add(Clock.BeginScope(WallClock));
        scopes.Add(UniformRandom.BeginScope(Random));
        scopes.Add(Engine.Log.BeginScope());
        scopes.Add(DebugExtensions.Scope(development));
        Log = Engine.Log.Capture();
        scopes.Add(Log);
    }

    /// <summary>This test's own data directory (saves, settings, logs), removed when the scope ends.</summary>
    public string DataPath { get; }

    public ManualWallClock WallClock { get; }

    public UniformRandom Random { get; }

    public MemorySettingsStore Settings { get; } = new();

    /// <summary>Every line logged in this test's flow, whatever the log switch says.</summary>
    public LogCapture Log { get; }

    public bool Development { get; }

    /// <summary>A path inside <see cref="DataPath"/>.</summary>
    public string File(string name) => Path.Combine(DataPath, name);

    /// <summary>A fresh folder inside <see cref="DataPath"/> (a second data directory, fixture files).</summary>
    public string Folder(string name)
    {
        var path = Path.Combine(DataPath, name);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Platform services over this scope's folder, clock, generator and settings.</summary>
    public PlatformServices CreatePlatform(string? dataPath = null) => new()
    {
        PersistentDataPath = dataPath ?? DataPath,
        Settings = Settings,
        IsDevelopmentBuild = Development,
        Kind = PlatformKind.Headless,
        WallClock = WallClock,
        Random = Random,
    };

    /// <summary>A headless host on <see cref="CreatePlatform"/>, not yet stepped.</summary>
    public GameHost CreateHost(string? dataPath = null)
    {
        var host = new GameHost(CreatePlatform(dataPath));
        HeadlessBackend.Install(host);
        return host;
    }

    /// <summary>A headless host of this scope with a scene built by <paramref name="build"/> loaded, not yet stepped.</summary>
    public (GameHost Host, Scene Scene) Load(Action<Scene> build, string path = "Scenes/Test")
    {
        var host = CreateHost();
        var scene = host.Scenes.LoadSceneNow(new LambdaScene(path, build));
        return (host, scene);
    }

    /// <summary>A headless host of this scope with a scene built by <paramref name="build"/> loaded and its first frame run.</summary>
    public GameHost Run(Action<Scene> build, string path = "Scenes/Test")
    {
        var (host, _) = Load(build, path);
        host.Step(1f / 60f);
        return host;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        for (var i = scopes.Count - 1; i >= 0; i--)
            scopes[i].Dispose();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere: the folder is unique to this test, so leaving it harms nobody.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
