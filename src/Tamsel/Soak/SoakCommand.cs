using Tamsel.Content;
using Tamsel.Dev.Soak;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;
using Tamsel.Scenes;
using Tamsel.Time;

namespace Tamsel.Soak;

/// <summary>
/// The command line's random-play soak: headless, on a clock that moves with the frames and the
/// soak's jumps, from a fixed start unless --clock names one. Without --data-dir it plays in a fresh
/// folder of its own, so the player's real save is never touched.
/// </summary>
public static class SoakCommand
{
    public const int DefaultSeed = 1;

    /// <summary>Where the clock starts without --clock: a Monday morning, so a week turns early in the run.</summary>
    public static readonly DateTime DefaultStartUtc = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc);

    public static int Run(CommandLineOptions options)
    {
        var seed = options.Seed ?? DefaultSeed;
        var ownFolder = options.DataDirectory == null;
        var dataPath = ownFolder
            ? Path.Combine(Path.GetTempPath(), $"shoalkin-soak-{seed}-{Guid.NewGuid():N}")
            : Path.GetFullPath(options.DataDirectory!);
        CommandLineChecks.PrepareDataDirectory(dataPath, !ownFolder);
        var clock = new ManualWallClock(options.ClockStart?.UtcDateTime ?? DefaultStartUtc);
        Clock.WallClock = clock;
        UniformRandom.Shared.Reseed(seed);
        Log.Enabled = false;
        DebugExtensions.StopOnFaults = true;
        var platform = new PlatformServices
        {
            CompanyName = Launcher.CompanyName,
            ProductName = Launcher.ProductName,
            PersistentDataPath = dataPath,
            IsDevelopmentBuild = true,
            Kind = PlatformKind.Headless,
            Settings = new MemorySettingsStore(),
            WallClock = clock,
            Random = UniformRandom.Shared,
        };
        var atlasFolder = AssetPaths.Resolve("atlas");
        GameHost CreateHost()
        {
            var host = new GameHost(platform) { CatchComponentExceptions = false };
            HeadlessBackend.Install(host);
            host.RequireSystem<RenderSystem>().Sprites.LoadFolder(atlasFolder);
            SceneCatalog.RegisterAll(host);
            return host;
        }

        var run = new SoakRun(CreateHost, clock);
        using var watchdog = StartWatchdog(run, seed);
        try
        {
            var report = run.Run(options.Soak!.Value, seed);
            foreach (var line in report.Lines())
                Console.WriteLine(line);
            return 0;
        }
        catch (SoakFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            if (failure.InnerException != null)
                Console.Error.WriteLine(failure.InnerException);
            return 1;
        }
        finally
        {
            if (ownFolder)
                TryDelete(dataPath);
        }
    }

    /// <summary>
    /// A step that never ends (a loop without end in the game) cannot throw: a watch on another thread
    /// names the seed and the step once one has run for <see cref="StallSeconds"/>, and ends the process.
    /// </summary>
    private static Timer StartWatchdog(SoakRun run, int seed)
    {
        var lastStep = -1;
        var since = DateTime.UtcNow;
        return new Timer(_ =>
        {
            var step = run.RunningStep;
            if (step != lastStep)
            {
                lastStep = step;
                since = DateTime.UtcNow;
                return;
            }
            if ((DateTime.UtcNow - since).TotalSeconds < StallSeconds)
                return;
            Console.Error.WriteLine($"[Soak] Seed {seed}, step {step}: the step has not ended after {StallSeconds} s. Replay with --soak {step} --seed {seed} --headless.");
            Console.Error.WriteLine($"The step and the ones before it: {run.DescribeRunningStep()}.");
            Environment.Exit(1);
        }, null, 1000, 1000);
    }

    public const int StallSeconds = 20;

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a temporary folder of this run.
        }
    }
}
