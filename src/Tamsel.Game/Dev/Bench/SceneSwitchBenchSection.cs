using System.Diagnostics;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Scenes;

namespace Tamsel.Dev.Bench;

/// <summary>
/// Every scene switch of the game: each scene the player can stand in is entered from the one before
/// it in a ring, and the time from the switch to the new scene's first drawn frame is taken (the old
/// scene's save and tear-down, the new one's build, load and first frame). Budget: 100 ms each.
/// </summary>
public sealed class SceneSwitchBenchSection : IBenchSection
{
    public const double BudgetMilliseconds = 100;

    public string Title => "Every scene switch, to the new scene's first drawn frame";

    public int Order => 205;

    public void Run(BenchContext context)
    {
        var host = context.CreateHost();
        SceneCatalog.RegisterAll(host);
        var scenes = host.Scenes.Definitions.Where(SceneCatalog.IsForPlayers).ToList();
        var rounds = context.Quick ? 1 : 5;
        var times = scenes.ToDictionary(s => s.Name, _ => new List<double>());
        var first = new Dictionary<string, double>();

        // The first round warms every scene's code and assets up: it is reported on its own, and only
        // the later ones count at the median.
        for (var round = 0; round <= rounds; round++)
        {
            foreach (var scene in scenes)
            {
                var watch = Stopwatch.StartNew();
                host.Scenes.LoadSceneNow(scene);
                context.StepAndDraw(host);
                watch.Stop();
                if (round > 0)
                    times[scene.Name].Add(watch.Elapsed.TotalMilliseconds);
                else
                    first[scene.Name] = watch.Elapsed.TotalMilliseconds;
                for (var i = 0; i < 5; i++)
                    context.StepAndDraw(host);
            }
        }
        host.Quit();

        foreach (var scene in scenes)
        {
            var list = times[scene.Name];
            context.WriteLine($"switch to {scene.Name} median/max (ms): {BenchMedian.Of(list):0.0} / {list.Max():0.0}, the first of the run {first[scene.Name]:0.0}");
        }
        var slowest = times.MaxBy(t => BenchMedian.Of(t.Value));
        context.WriteLine($"slowest switch: to {slowest.Key}, median {BenchMedian.Of(slowest.Value):0.0} ms");
        context.WriteLine($"every switch under {BudgetMilliseconds:0} ms at the median: {(times.Values.All(t => BenchMedian.Of(t) < BudgetMilliseconds) ? "yes" : "no")}");
        context.WriteLine($"every first switch under {BudgetMilliseconds:0} ms: {(first.Values.All(t => t < BudgetMilliseconds) ? "yes" : "no")}");
    }
}
