using System.Collections.Frozen;
using Tamsel.Bench;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Backends.MonoGame;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Platform;
using Tamsel.Engine.UI;
using Tamsel.Composition;
using Tamsel.Content;
using Tamsel.Scenes;
using Tamsel.Time;

namespace Tamsel;

/// <summary>Turns the command line into a running game: platform services, backend, first scene.</summary>
public static class Launcher
{
    public const string CompanyName = "Brackwell";
    public const string ProductName = "Shoalkin";

    /// <summary>
    /// Runs the game. Every failure ends in one line on standard error naming the option or file at
    /// fault and exit code 1; a development build adds the stack trace of a failure that is not about
    /// outside input (a fault in the code).
    /// </summary>
    public static int Run(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Tamsel: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 1;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        try
        {
            return Start(options);
        }
        catch (Exception e)
        {
            return Report(e, IsDevelopment(options));
        }
    }

    /// <summary>Writes the one line for a failure (and, in a development build, the trace of a code fault); answers the exit code.</summary>
    public static int Report(Exception failure, bool development)
    {
        Console.Error.WriteLine($"Tamsel: {FailureText.Describe(failure)}");
        if (development && !FailureText.IsAboutInput(failure))
            Console.Error.WriteLine(failure);
        return 1;
    }

    private static int Start(CommandLineOptions options)
    {
        if (options.Soak != null)
            return Soak.SoakCommand.Run(options);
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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"--script: {e.Message}", e);
            }
            foreach (var step in script.Steps.Where(s => s.Verb == "screenshot"))
                CommandLineChecks.PrepareOutputFile(step.Name!, $"{script.Origin} line {step.Line}");
        }
        if (options.ScreenshotPath != null)
            CommandLineChecks.PrepareOutputFile(options.ScreenshotPath, "--screenshot");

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

    private static bool IsDevelopment(CommandLineOptions options)
    {
#if DEBUG
        return true;
#else
        return options.Development;
#endif
    }

    /// <summary>The two stored volumes run from silent (0) to full (1).</summary>
    private static readonly FrozenDictionary<string, (float Min, float Max)> settingRanges = new Dictionary<string, (float Min, float Max)>
    {
        [Tamsel.Engine.Audio.AudioMixer.MusicVolumeParameter] = (0f, 1f),
        [Tamsel.Engine.Audio.AudioMixer.SfxVolumeParameter] = (0f, 1f),
        [Tamsel.Presentation.Preferences.DisplayPreferences.UIScaleKey] = (Tamsel.Presentation.Preferences.DisplayPreferences.MinUIScale, Tamsel.Presentation.Preferences.DisplayPreferences.MaxUIScale),
    }.ToFrozenDictionary();

    /// <summary>The platform for a run; the data directory is made here and must be a folder (else <see cref="IOException"/>).</summary>
    public static PlatformServices CreatePlatform(CommandLineOptions options, bool movableClock)
    {
        var dataPath = options.DataDirectory != null
            ? Path.GetFullPath(options.DataDirectory)
            : DataDirectory.Resolve(CompanyName, ProductName);
        CommandLineChecks.PrepareDataDirectory(dataPath, options.DataDirectory != null);
        var development = IsDevelopment(options);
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
            Settings = new JsonSettingsStore(Path.Combine(dataPath, JsonSettingsStore.FileName), settingRanges),
            WallClock = clock,
            Random = UniformRandom.Shared,
            OpenUrl = url => UrlOpener.TryOpen(url),
        };
    }

    /// <summary>
    /// Registers the scenes and loads the first one (the option's, or the catalog's start scene).
    /// Throws when a scene the command line or the script names does not exist.
    /// </summary>
    public static void StartGame(GameHost host, string? sceneName, ContentPreload? content = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var sprites = host.RequireSystem<RenderSystem>().Sprites;
        var atlases = sprites.LoadFolder(AtlasFolder);
        Log.Info($"[Launcher] {atlases} atlases loaded in {watch.ElapsedMilliseconds} ms.");
        if (content != null)
        {
            watch.Restart();
            content.HandTo(host.Assets);
            Log.Info($"[Launcher] Content ready {watch.ElapsedMilliseconds} ms after the atlases.");
        }
        SceneCatalog.RegisterAll(host);
        host.GetSystem<InputScriptRunner>()?.CheckSceneNames();
        var name = sceneName ?? SceneCatalog.StartScene;
        var definition = host.Scenes.Find(name)
            ?? throw new ArgumentException($"--scene: there is no scene called {Engine.Platform.PrintableText.Quote(name)}. Scenes: {string.Join(", ", host.Scenes.Definitions.Select(d => d.Name))}.");
        watch.Restart();
        host.Scenes.LoadSceneNow(definition);
        Log.Info($"[Launcher] Scene {definition.Name} built and started in {watch.ElapsedMilliseconds} ms.");
    }

    private static string AtlasFolder => AssetPaths.Resolve("atlas");

    private static int RunWindow(CommandLineOptions options, PlatformServices platform, InputScript? script)
    {
        // The content and the UI documents are read beside the window's opening, as the atlas pages are decoded.
        var content = ContentPreload.Begin();
        MenuPreload.Begin(UIAssetLibrary.Shared);
        using var game = new DesktopGame(new DesktopRunOptions
        {
            Title = ProductName,
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            RememberWindow = !options.SizeGiven,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Script = script,
            Platform = platform,
            CatchComponentExceptions = !platform.IsDevelopmentBuild,
            AtlasFolder = AtlasFolder,
            Start = host =>
            {
                StartGame(host, options.Scene, content);
                PuppetPreload.Begin(host.RequireSystem<RenderSystem>().Sprites);
            },
        });
        game.Run();
        return game.Failure != null ? Report(game.Failure, platform.IsDevelopmentBuild) : 0;
    }

    private static int RunHeadless(CommandLineOptions options, PlatformServices platform, InputScript? script)
    {
        var host = new GameHost(platform) { CatchComponentExceptions = !platform.IsDevelopmentBuild };
        if (script != null)
            host.AddSystem(new InputScriptRunner(script));
        HeadlessBackend.Install(host);
        // A failure reaches Run's one-line report, exactly as the window's does.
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
        return 0;
    }
}
