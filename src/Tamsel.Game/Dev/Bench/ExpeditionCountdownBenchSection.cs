using Tamsel.Composition;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Text;
using Tamsel.Engine.UI;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Scenes;
using Tamsel.UI.Shell;
using ExpeditionRecord = Tamsel.Content.Expeditions.Expedition;

namespace Tamsel.Dev.Bench;

/// <summary>
/// Steady frames of an expedition place while Tamsel is away, with the expedition screen open on the
/// running countdown and the timer strip. Target: no managed allocation per frame; the countdown's
/// text is made once per shown second, so that second's frame carries it.
/// </summary>
public sealed class ExpeditionCountdownBenchSection : IBenchSection
{
    public string Title => "Expedition screen countdown";

    public int Order => 220;

    public void Run(BenchContext context)
    {
        var frames = context.Quick ? 120 : 600;
        var host = context.CreateHost();
        using var fonts = FontStashFontService.FromAssets();
        host.AddSystem(new UIHostSystem(fonts));
        SceneCatalog.RegisterAll(host);
        var place = host.Scenes.Find("MorningPond") ?? throw new InvalidOperationException("[ExpeditionCountdownBenchSection] There is no MorningPond scene.");
        host.Scenes.LoadSceneNow(place);
        host.Step(1f / 60f);
        var assets = GameAssets.Of(host);
        if (!assets.Content.Set.TryGet<ExpeditionRecord>("morning_pond", out var pond))
            throw new InvalidOperationException("[ExpeditionCountdownBenchSection] The content has no morning_pond.");
        assets.Expeditions.TrySetActiveExpedition(pond);
        // Coming back to the place starts its countdown, as after a start from the map.
        host.Scenes.LoadSceneNow(place);
        var scene = host.Scenes.ActiveScene!;
        scene.FindComponent<ExpeditionManager>()!.Expedition = pond;
        for (var i = 0; i < 30; i++)
            context.StepAndDraw(host);
        scene.FindComponent<GameUI>()!.OpenExpedition(true, false);
        for (var i = 0; i < 240; i++)
            context.StepAndDraw(host);

        var harness = context.EmptyHostDrawBytes();
        var measured = context.MeasureFrames(host, frames, harness);
        context.WriteLine($"update p50/p95 (ms): {measured.Update.Percentile(50):0.000} / {measured.Update.Percentile(95):0.000}, draw p50/p95 (ms): {measured.Draw.Percentile(50):0.000} / {measured.Draw.Percentile(95):0.000}");
        context.WriteLine($"bytes per frame, update / draw: {measured.UpdateBytesPerFrame:0.##} / {measured.DrawBytesPerFrame:0.##} (over {frames} frames; the countdown's text changes once per second of the wall clock)");
        // Which frames allocate at all: only those on which a new second is shown should.
        var allocating = 0;
        long most = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1f / 60f);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                allocating++;
                most = Math.Max(most, bytes);
            }
            context.DrawFrame(host);
        }
        context.WriteLine($"update frames that allocated: {allocating} of {frames} in {watch.Elapsed.TotalSeconds:0.0} s of wall clock (at most {most} bytes: a new second's text)");
        host.Quit();
    }
}
