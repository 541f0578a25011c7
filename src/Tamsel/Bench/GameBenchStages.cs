using System.Diagnostics;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.Backdrops;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>The bench's two scenes: the game itself (menu, a scene switch, the busiest village scene) and a sprite crowd.</summary>
internal static class GameBenchStages
{
    /// <summary>Frames of a scene before it counts as settled (start-up work done, first fades begun).</summary>
    private const int SettleFrames = 30;

    public static BenchStage Crowd { get; } = new(
        $"Engine: {SpriteCrowdScene.SpriteCount} sprites from one atlas, a quarter of them turning, against a bare SpriteBatch loop",
        1,
        (_, host, draw) =>
        {
            host.Scenes.LoadSceneNow(new SpriteCrowdScene());
            host.Step(1f / 60f);
            draw();
            return null;
        });

    /// <summary>
    /// The main menu, a switch from the home to the pier, then the village scene with the most to draw,
    /// with its head-up display, panned end to end.
    /// </summary>
    public static BenchStage Village { get; } = new("Game: main menu, home to pier, and the busiest village scene with the HUD against a bare SpriteBatch loop", 0, (context, host, draw) =>
    {
        SceneCatalog.RegisterAll(host);
        host.Scenes.LoadSceneNow(host.Scenes.Find("MainMenu")!);
        host.Step(1f / 60f);
        draw();

        context.WriteLine($"scene switch home to pier (ms): {SwitchMilliseconds(host, draw):0.0}");

        var busiest = Busiest(host, draw, out var renderers);
        context.WriteLine($"busiest village scene: {busiest} ({renderers} renderers)");
        host.Scenes.LoadSceneNow(host.Scenes.Find(busiest)!);
        for (var i = 0; i < SettleFrames; i++)
        {
            host.Step(1f / 60f);
            draw();
        }
        var backdrop = host.Scenes.ActiveScene!.FindComponent<AreaRenderer>();
        var camera = host.RequireSystem<RenderSystem>().MainCamera!;
        if (backdrop == null)
            return null;
        var area = backdrop.Area;
        return new BenchPan(area.Min.X + camera.HalfWidth, area.Max.X - camera.HalfWidth);
    });

    /// <summary>From the tap's end of frame to the pier's first drawn frame: the home's save, the pier's build, load and first frame.</summary>
    private static double SwitchMilliseconds(GameHost host, Action draw)
    {
        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            host.Scenes.LoadSceneNow(host.Scenes.Find("Home")!);
            for (var i = 0; i < SettleFrames; i++)
            {
                host.Step(1f / 60f);
                draw();
            }
            var watch = Stopwatch.StartNew();
            GameScenes.Load(host, GameScenes.Pier);
            host.Step(1f / 60f);
            host.Step(1f / 60f);
            draw();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }

    private static string Busiest(GameHost host, Action draw, out int most)
    {
        var busiest = "Home";
        most = -1;
        foreach (var village in GameScenes.Village)
        {
            var definition = village.Resolve(host.Scenes)!;
            host.Scenes.LoadSceneNow(definition);
            host.Step(1f / 60f);
            draw();
            var count = host.Scenes.ActiveScene!.FindComponents<Renderer>().Count;
            if (count > most)
            {
                most = count;
                busiest = definition.Name;
            }
        }
        return busiest;
    }
}
