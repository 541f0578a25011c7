using System.Diagnostics;
using Tamsel.Content;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Diagnostics;

namespace Tamsel.Dev.Bench;

/// <summary>
/// How long loading the whole content folder takes (read, bind, check against the atlases, build and
/// load every table), cold and warm. Content with faults fails the section: its figures would not be
/// the game's.
/// </summary>
public sealed class ContentLoadBenchSection : IBenchSection
{
    public string Title => "Content load";

    public int Order => 200;

    public void Run(BenchContext context)
    {
        var timer = Stopwatch.StartNew();
        var first = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: false);
        var coldMs = timer.Elapsed.TotalMilliseconds;

        var runs = context.Quick ? 5 : 40;
        var times = new double[runs];
        var allocated = 0L;
        for (var i = 0; i < runs; i++)
        {
            var meter = new AllocationMeter();
            meter.Start();
            timer.Restart();
            _ = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: false);
            times[i] = timer.Elapsed.TotalMilliseconds;
            allocated += meter.Stop();
        }
        Array.Sort(times);

        context.WriteLine($"content records: {first.Set.Records.Count} in {first.Set.Records.Select(r => r.File).Distinct().Count()} files, faults: {first.Set.Faults.Count}");
        context.WriteLine($"content load, first (ms): {coldMs:0.00}");
        context.WriteLine($"content load p50 (ms): {times[runs / 2]:0.00}");
        context.WriteLine($"content load max (ms): {times[^1]:0.00}");
        context.WriteLine($"content load allocated per load (KB): {allocated / runs / 1024.0:0}");
        if (first.Set.Faults.Count > 0)
            throw new InvalidDataException($"[ContentLoader] The content has {first.Set.Faults.Count} faults; the first: {first.Set.Faults[0]}");
    }
}
