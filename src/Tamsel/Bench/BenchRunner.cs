/*
 * Runs the bench inside a graphics device and turns the outcome into an exit code. Run gives
 * BenchGame a callback, and that callback, RunSections, does the work once a device exists. The
 * sections share one device, sprite library, font service and SpriteBatch, and reach the game
 * through two local functions, CreateHost and DrawFrame, handed over in a BenchContext.
 * FindSections supplies the ordered list, and a section that throws is counted while the rest
 * still run.
 */
using System.Diagnostics;
using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Backends.MonoGame;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Text;

namespace Tamsel.Bench;

/// <summary>
/// <c>--bench</c>: opens an offscreen device, then runs every <see cref="IBenchSection"/> found in the
/// game's assemblies, printing plain lines. Exit code 1 when a section failed.
/// </summary>
public static class BenchRunner
{
    public static int Run(CommandLineOptions options)
    {
        var failures = 0;
        // The callback stores the count of failed sections in the captured variable. If it breaks
        // off before returning, failures stays 0, so game.Failure has to be looked at before the
        // count.
        var game = new BenchGame(g => failures = RunSections(g, options));
        game.Run();
        if (game.Failure != null)
        {
            Console.Error.WriteLine($"bench: could not run: {game.Failure}");
            return 1;
        }
        return failures == 0 ? 0 : 1;
    }

    private static int RunSections(BenchGame game, CommandLineOptions options)
    {
        var device = game.GraphicsDevice;
        var resources = new MonoGameGraphicsResources(device);
        var sprites = new SpriteLibrary(resources);
        // Loaded with the first host, so the start section's runs of the game have the machine to themselves;
        // every page is made at once, as the game has made them a few frames after its first.
        var atlasesLoaded = false;
        var fonts = FontStashFontService.FromAssets();
        var batch = new SpriteBatch(device);
        var pixel = new Color[1];
        // The process id keeps two benches running at once out of each other's folder; --data-dir
        // takes precedence over this path.
        var dataPath = Path.Combine(Path.GetTempPath(), $"tamsel-bench-{Environment.ProcessId}");

        GameHost CreateHost()
        {
            // The flag is captured, so the first host created pays for the atlases and later hosts
            // reuse the shared library.
            if (!atlasesLoaded)
            {
                sprites.LoadFolder(AssetPaths.Resolve("atlas"));
                resources.MakeEveryPage();
                atlasesLoaded = true;
            }
            var host = new GameHost(new PlatformServices
            {
                PersistentDataPath = options.DataDirectory ?? dataPath,
                Settings = new MemorySettingsStore(),
                IsDevelopmentBuild = false,
                Kind = PlatformDetection.Current,
                WallClock = options.ClockStart is { } start ? new OffsetWallClock(start.UtcDateTime) : new SystemWallClock(),
                TargetFrameRate = -1,
            });
            host.Display.Resize(1920, 1080);
            host.AddSystem(new InputSystem(new ScriptedInputSource()));
            host.AddSystem(new PhysicsSystem());
            host.AddSystem(new RenderSystem(resources, sprites));
            // The font service is shared by the hosts, so no host may own it; it is disposed once,
            // after the last section.
            host.AddSystem(new TextSystem(fonts, ownsFonts: false));
            host.AddSystem(new AudioSystem(new SilentAudioBackend(() => host.Time.UnscaledTimeSinceStart)));
            return host;
        }

        // One RenderContext is kept per host and reused on later frames, so DrawFrame builds it
        // only on a host's first draw.
        var contexts = new Dictionary<GameHost, RenderContext>();
        void DrawFrame(GameHost host)
        {
            if (!contexts.TryGetValue(host, out var context))
            {
                context = new RenderContext(device, batch, host.Display, resources);
                contexts[host] = context;
            }
            host.RequireSystem<RenderSystem>().Draw(context, 1920, 1080);
            game.PresentAndWait(pixel);
        }

        // These two need constructor arguments and differ only in their stage, so they are made by
        // hand and passed to FindSections.
        var engine = new EngineBench(game, resources, batch, pixel, options.Frames, GameBenchStages.Village);
        var crowd = new EngineBench(game, resources, batch, pixel, options.Frames, GameBenchStages.Crowd);
        // Without --frames the comparison with null is false, so the run is a full one: 299 frames
        // is quick, 300 is not.
        var bench = new BenchContext(CreateHost, DrawFrame, device, Console.WriteLine, quick: options.Frames is < 300);
        Console.WriteLine("Shoalkin bench (Release figures are the ones that count)");
        Console.WriteLine($"build: {(IsOptimised() ? "Release" : "Debug")}, device: {device.Adapter.Description}");
        var failures = 0;
        foreach (var section in FindSections(engine, crowd))
        {
            Console.WriteLine();
            Console.WriteLine($"== {section.Title}");
            try
            {
                section.Run(bench);
            }
            catch (Exception e)
            {
                failures++;
                Console.WriteLine($"section failed: {e.GetType().Name}: {e.Message}");
            }
        }
        fonts.Dispose();
        return failures;
    }

    private static List<IBenchSection> FindSections(params IBenchSection[] own)
    {
        // .NET loads an assembly only when it is first needed, so the game's libraries are loaded
        // here before the loaded assemblies are searched. A file that is not a managed assembly is
        // passed over.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "Tamsel*.dll"))
        {
            try
            {
                Assembly.LoadFrom(file);
            }
            catch (BadImageFormatException)
            {
            }
        }
        var sections = new List<IBenchSection>(own);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name?.StartsWith("Tamsel", StringComparison.Ordinal) != true)
                continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // Types that could not be loaded appear as null in the exception; the others are
                // still searched.
                types = e.Types.Where(t => t != null).ToArray()!;
            }
            foreach (var type in types)
            {
                // EngineBench is left out because its instances are already in the list.
                if (type.IsAbstract || type.IsInterface || !typeof(IBenchSection).IsAssignableFrom(type) || type == typeof(EngineBench))
                    continue;
                if (type.GetConstructor(Type.EmptyTypes) == null)
                    continue;
                sections.Add((IBenchSection)Activator.CreateInstance(type)!);
            }
        }
        // List.Sort is not stable, so equal orders are settled by title to keep the report in the
        // same sequence. StartBenchSection (-10) comes before the village (0) and the crowd (1).
        sections.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.Title, b.Title));
        return sections;
    }

    /// <summary>
    /// An assembly without the attribute gives null, which is not true, and so counts as optimised.
    /// </summary>
    private static bool IsOptimised() =>
        typeof(BenchRunner).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled != true;
}
