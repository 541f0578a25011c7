using Tamsel.Bench;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Backends.MonoGame;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Platform;
using Tamsel.Content;
using Tamsel.Scenes;
using Tamsel.Time;

namespace Tamsel;

/// <summary>Turns the command line into a running game: platform services, backend, first scene.</summary>
public static class Launcher
{
    public const string CompanyName = "Brackwell";
    public const string ProductName = "Shoalkin";

    public static int Run(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Tamsel: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // SDL reads its video driver when it starts, which is when the first window object is made.
        if (options.Offscreen || options.Bench)
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");

        InputScript? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = InputScript.Load(options.ScriptPath);
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Tamsel: {e.Message}");
                return 2;
            }
        }

        var platform = CreatePlatform(options, script != null);
        Log.Enabled = platform.IsDevelopmentBuild;
        // A development build stops on authoring faults in the content; the shipped game logs and goes on.
        DebugExtensions.StopOnFaults = platform.IsDevelopmentBuild;
        // The game clock follows --clock from the first line of game code on, not only once a scene starts.
        Clock.WallClock = platform.WallClock;
        if (options.Seed is { } seed)
            UniformRandom.Shared.Reseed(seed);

        if (options.Bench)
            return BenchRunner.Run(options);
        State.Persistence.SaveJson.WarmUpInBackground();
        if (options.Headless)
            return RunHeadless(options, platform, script);
        return RunWindow(options, platform, script);
    }

    /// <summary>The two stored volumes run from silent (0) to full (1).</summary>
    private static readonly IReadOnlyDictionary<string, (float Min, float Max)> volumeRanges = new Dictionary<string, (float, float)>
    {
        [Tamsel.Engine.Audio.AudioMixer.MusicVolumeParameter] = (0f, 1f),
        [Tamsel.Engine.Audio.AudioMixer.SfxVolumeParameter] = (0f, 1f),
    };

    public static PlatformServices CreatePlatform(CommandLineOptions options, bool movableClock)
    {
        var dataPath = options.DataDirectory != null
            ? Path.GetFullPath(options.DataDirectory)
            : DataDirectory.Resolve(CompanyName, ProductName);
        var development = options.Development;
#if DEBUG
        development = true;
#endif
        IWallClock clock = options.ClockStart is { } start
            ? new OffsetWallClock(start.UtcDateTime, options.ClockRate)
            : movableClock ? new OffsetWallClock(DateTime.UtcNow) : new SystemWallClock();
        return new PlatformServices
        {
            CompanyName = CompanyName,
            ProductName = ProductName,
            PersistentDataPath = dataPath,
            IsDevelopmentBuild = development,
            Kind = PlatformDetection.Current,
            Settings = new JsonSettingsStore(Path.Combine(dataPath, JsonSettingsStore.FileName), volumeRanges),
            WallClock = clock,
            Random = UniformRandom.Shared,
            OpenUrl = url => UrlOpener.TryOpen(url),
        };
    }

    /// <summary>Registers the scenes and loads the first one (the option's, or the catalog's start scene).</summary>
    public static void StartGame(GameHost host, string? sceneName)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var sprites = host.RequireSystem<RenderSystem>().Sprites;
        var atlases = sprites.LoadFolder(AssetPaths.Resolve("atlas"));
        Log.Info($"[Launcher] {atlases} atlases loaded in {watch.ElapsedMilliseconds} ms.");
        SceneCatalog.RegisterAll(host);
        var name = sceneName ?? SceneCatalog.StartScene;
        var definition = host.Scenes.Find(name)
            ?? throw new ArgumentException($"There is no scene called {name}. Scenes: {string.Join(", ", host.Scenes.Definitions.Select(d => d.Name))}.");
        watch.Restart();
        host.Scenes.LoadSceneNow(definition);
        Log.Info($"[Launcher] Scene {definition.Name} built and started in {watch.ElapsedMilliseconds} ms.");
    }

    private static int RunWindow(CommandLineOptions options, PlatformServices platform, InputScript? script)
    {
        using var game = new DesktopGame(new DesktopRunOptions
        {
            Title = ProductName,
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Script = script,
            Platform = platform,
            CatchComponentExceptions = !platform.IsDevelopmentBuild,
            Start = host => StartGame(host, options.Scene),
        });
        game.Run();
        if (game.Failure != null)
        {
            Console.Error.WriteLine($"Tamsel: {game.Failure.Message}");
            if (platform.IsDevelopmentBuild)
                Console.Error.WriteLine(game.Failure);
            return 1;
        }
        return 0;
    }

    private static int RunHeadless(CommandLineOptions options, PlatformServices platform, InputScript? script)
    {
        var host = new GameHost(platform) { CatchComponentExceptions = !platform.IsDevelopmentBuild };
        if (script != null)
            host.AddSystem(new InputScriptRunner(script));
        HeadlessBackend.Install(host);
        try
        {
            StartGame(host, options.Scene);
            var runner = host.GetSystem<InputScriptRunner>();
            var limit = options.Frames ?? int.MaxValue;
            for (var frame = 0; frame < limit && !host.HasQuit; frame++)
            {
                host.Step(1f / 60f);
                if (options.Frames == null && runner is { IsFinished: true })
                    break;
            }
            host.Quit();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"Tamsel: {e.Message}");
            return 1;
        }
        return 0;
    }
}
