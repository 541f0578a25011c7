using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;
using Tamsel.Dev.ArtGallery;

namespace Tamsel.Dev.Bench;

/// <summary>
/// The cost of twenty animated Tamsels (forty puppets with their backpacks) on screen: the frame's
/// update (animation and posing) and draw times, managed bytes per frame, quads per frame and how
/// often the batch has to switch textures; once on a plain background and once on the pier.
/// </summary>
public sealed class PuppetBenchSection : IBenchSection
{
    public string Title => $"Puppets: {PuppetCrowdScene.CharacterCount} animated Tamsels with backpacks";

    public int Order => 200;

    public void Run(BenchContext context)
    {
        var harness = context.EmptyHostDrawBytes();
        context.WriteLine($"bytes the bench's own frame present allocates (an empty host, subtracted below): {harness:0.#}");
        foreach (var withBackground in new[] { false, true })
        {
            var host = context.CreateHost();
            var scene = new PuppetCrowdScene(withBackground);
            host.Scenes.Register(scene);
            host.Scenes.LoadSceneNow(scene);
            var label = withBackground ? "on the pier" : "alone";
            for (var i = 0; i < 120; i++)
                context.StepAndDraw(host);

            var frames = context.Quick ? 60 : 600;
            Measure(context, host, frames, harness, $"{label}, changing animations");
            // Then the same crowd with every character holding its animation: steady playback.
            foreach (var showcase in host.Scenes.ActiveScene!.FindComponents<PuppetShowcase>())
                showcase.Enabled = false;
            Measure(context, host, frames, harness, $"{label}, steady playback");
            var puppets = 0;
            foreach (var renderer in host.RequireSystem<RenderSystem>().Renderers)
            {
                if (renderer is PuppetRenderer)
                    puppets++;
            }
            context.WriteLine($"{label}: {puppets} puppets drawn");
            if (context.Device != null)
            {
                var (quads, switches, textures) = CountTextureSwitches(context.Device, host);
                context.WriteLine($"{label}: {quads} quads a frame from {textures} textures, {switches} texture switches");
            }
            host.Quit();
        }
    }

    private static void Measure(BenchContext context, GameHost host, int frames, double harnessBytes, string label)
    {
        var m = context.MeasureFrames(host, frames, harnessBytes);
        context.WriteLine($"{label}: update (animate and pose) {m.Update.Summary()}");
        context.WriteLine($"{label}: draw {m.Draw.Summary()}{(context.HasGraphics ? "" : " (no graphics device: nothing drawn)")}");
        context.WriteLine($"{label}: managed bytes allocated per frame: update {m.UpdateBytesPerFrame:0.#}, draw {m.DrawBytesPerFrame:0.#}");
    }

    /// <summary>Records one frame's quads and counts how often consecutive quads use different textures.</summary>
    private static (int Quads, int Switches, int Textures) CountTextureSwitches(GraphicsDevice device, GameHost host)
    {
        var render = host.RequireSystem<RenderSystem>();
        using var batch = new SpriteBatch(device);
        var log = new DrawCommandLog();
        var renderContext = new RenderContext(device, batch, host.Display, render.Resources) { Recorder = log };
        host.Step(1f / 60f);
        render.Draw(renderContext, 1920, 1080);
        var switches = 0;
        var textures = new HashSet<Texture2D>();
        Texture2D? last = null;
        foreach (ref readonly var command in log.Commands)
        {
            if (command.Texture == null)
                continue;
            textures.Add(command.Texture);
            if (last != null && command.Texture != last)
                switches++;
            last = command.Texture;
        }
        return (log.Count, switches, textures.Count);
    }
}
