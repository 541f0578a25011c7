using System.Diagnostics;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Platform;
using Tamsel.Scenes;
using Tamsel.Time;

namespace Tamsel.Dev.Bench;

/// <summary>
/// A year away: the game is played briefly in the scenes where things grow, wash up and restock,
/// closed, and opened again 365 days later; the time of each scene's first drawn frame then holds
/// the catch-up of spawners, garden, shops, daily rewards and weekly quests. Budget: a scene switch's 100 ms.
/// </summary>
public sealed class CatchUpBenchSection : IBenchSection
{
    private static readonly string[] scenes = { "Home", "Garden", "Beach", "Pier", "Town" };

    public string Title => "A year's catch-up, to the first drawn frame";

    public int Order => 215;

    public void Run(BenchContext context)
    {
        var rounds = context.Quick ? 1 : 5;
        var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
        var wallClock = new ManualWallClock(start);
        using var clockScope = Clock.BeginScope(wallClock);

        // One save a year old, played in every scene that catches up.
        var host = context.CreateHost();
        SceneCatalog.RegisterAll(host);
        foreach (var scene in scenes)
        {
            host.Scenes.LoadSceneNow(host.Scenes.Find(scene)!);
            for (var i = 0; i < 30; i++)
                context.StepAndDraw(host);
        }
        var saveFile = GameAssets.Of(host).State.SaveFilePath;
        host.Quit();
        var yearOld = File.ReadAllBytes(saveFile);

        var times = scenes.ToDictionary(s => s, _ => new List<double>());
        for (var round = 0; round <= rounds; round++)
        {
            foreach (var scene in scenes)
            {
                File.WriteAllBytes(saveFile, yearOld);
                wallClock.UtcNow = start.AddDays(365);
                var later = context.CreateHost();
                SceneCatalog.RegisterAll(later);
                var watch = Stopwatch.StartNew();
                later.Scenes.LoadSceneNow(later.Scenes.Find(scene)!);
                context.StepAndDraw(later);
                watch.Stop();
                // The first round pays for compiling what runs only at a catch-up.
                if (round > 0)
                    times[scene].Add(watch.Elapsed.TotalMilliseconds);
                later.Quit();
            }
        }
        foreach (var scene in scenes)
            context.WriteLine($"a year away, then {scene} median/max (ms): {BenchMedian.Of(times[scene]):0.0} / {times[scene].Max():0.0}");
        context.WriteLine($"every catch-up under {SceneSwitchBenchSection.BudgetMilliseconds:0} ms at the median: {(times.Values.All(t => BenchMedian.Of(t) < SceneSwitchBenchSection.BudgetMilliseconds) ? "yes" : "no")}");
    }
}
