/*
 * Measures a stage's scene through the whole engine, then replays one recorded frame through a
 * plain SpriteBatch, so the ratio shows what the engine adds. Run lets the stage set up a fresh
 * host, warms up, and times steady frames while Pan moves the camera. It then records the draw
 * commands of a frame from the middle of the pan for BareFrame to repeat. Last, MeasureLetterboxed
 * times the scene twice more at 2560x1080. The parts share one host, render context and display,
 * so each change of size, recorder or bar colour is undone before the next part relies on it.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Text;

namespace Tamsel.Bench;

/// <summary>
/// Frame times and managed allocations per steady frame of a scene, against the same sprites drawn by a
/// bare SpriteBatch loop. What is loaded (and what it reports on the way) is the stage's to say.
/// </summary>
internal sealed class EngineBench(BenchGame game, IGraphicsResources resources, SpriteBatch batch, Color[] pixel, int? frames, BenchStage stage) : IBenchSection
{
    public string Title => stage.Title;

    public int Order => stage.Order;

    public void Run(BenchContext context)
    {
        var measured = frames ?? 600;
        // A fifth of the measured frames, held between 10 and 120: 600 frames give 120, 100 give
        // 20, and 20 give 10 rather than 4.
        var warmup = Math.Min(120, Math.Max(10, measured / 5));
        var host = context.CreateHost();
        var display = host.Display;
        var render = host.RequireSystem<RenderSystem>();
        var renderContext = new RenderContext(game.GraphicsDevice, batch, display, resources);

        void DrawOnce()
        {
            render.Draw(renderContext, 1920, 1080);
            game.PresentAndWait(pixel);
        }
        // The stage loads its scene here, so this must come before MainCamera is read.
        var pan = stage.SetUp(context, host, DrawOnce);

        var camera = render.MainCamera!;
        var cameraObject = camera.Transform;
        for (var i = 0; i < warmup; i++)
            EngineFrame(host, render, renderContext, cameraObject, pan, i);

        var timer = context.CreateTimer(measured);
        long allocated = 0;
        var meter = new AllocationMeter();
        var drawn = 0;
        for (var i = 0; i < measured; i++)
        {
            timer.Start();
            meter.Start();
            // Counting on from the warm-up keeps the camera's glide unbroken where measuring
            // starts.
            Pan(cameraObject, pan, warmup + i);
            host.Step(1f / 60f);
            render.Draw(renderContext, 1920, 1080);
            // The allocation meter stops before presenting, so its figure covers the pan, step and
            // draw, while the timer also includes the present and the wait.
            allocated += meter.Stop();
            game.PresentAndWait(pixel);
            timer.Stop();
            drawn += renderContext.DrawCount;
        }

        // The same picture, quad for quad, handed to a bare SpriteBatch.
        var log = new DrawCommandLog();
        // The recorder is attached for one frame only, so the timed engine frames carry no
        // recording cost and the later letterboxed frames add nothing to the log. With 600
        // measured frames, the frame recorded is 120 + 300 = 420.
        renderContext.Recorder = log;
        Pan(cameraObject, pan, warmup + measured / 2);
        host.Step(1f / 60f);
        render.Draw(renderContext, 1920, 1080);
        renderContext.Recorder = null;
        game.PresentAndWait(pixel);
        var bare = context.CreateTimer(measured);
        var clear = camera.BackgroundColor;
        // The bare loop gets the same warm-up and the same number of frames as the engine, so the
        // percentiles compare like with like.
        for (var i = 0; i < warmup; i++)
            BareFrame(log, display, clear);
        for (var i = 0; i < measured; i++)
        {
            bare.Start();
            BareFrame(log, display, clear);
            bare.Stop();
        }

        // Draws per frame is a whole-number division, so 1199 draws over 600 frames prints 1.
        context.WriteLine($"frames measured: {measured} after {warmup} warm-up frames, {log.Count} quads and text runs per frame, {drawn / Math.Max(1, measured)} draws per frame");
        context.WriteLine($"engine frame time p50 (ms): {timer.Percentile(50):0.000}");
        context.WriteLine($"engine frame time p95 (ms): {timer.Percentile(95):0.000}");
        context.WriteLine($"engine frame time p99 (ms): {timer.Percentile(99):0.000}");
        context.WriteLine($"managed bytes allocated per steady frame: {allocated / (double)measured:0.##}");
        context.WriteLine($"bare SpriteBatch frame time p50 (ms): {bare.Percentile(50):0.000}");
        context.WriteLine($"bare SpriteBatch frame time p95 (ms): {bare.Percentile(95):0.000}");
        context.WriteLine($"bare SpriteBatch frame time p99 (ms): {bare.Percentile(99):0.000}");
        // The tiny lower bound keeps a bare time of zero from causing a division by zero.
        context.WriteLine($"engine / bare ratio (p50): {timer.Percentile(50) / Math.Max(1e-9, bare.Percentile(50)):0.00}");
        // These runs resize the display, which BareFrame reads for its canvas and scale, so they
        // follow the bare loop.
        MeasureLetterboxed(context, host, render, renderContext, cameraObject, pan, warmup, measured, barColor: Color.Black);
        MeasureLetterboxed(context, host, render, renderContext, cameraObject, pan, warmup, measured, barColor: null);
        host.Quit();
    }

    private void EngineFrame(GameHost host, RenderSystem render, RenderContext renderContext, Transform camera, BenchPan? pan, int frame)
    {
        Pan(camera, pan, frame);
        host.Step(1f / 60f);
        render.Draw(renderContext, 1920, 1080);
        game.PresentAndWait(pixel);
    }

    /// <summary>The same frames in a 21:9 window (2560x1080), with plain bars or (no colour) bars filled from a blur of the picture.</summary>
    private void MeasureLetterboxed(BenchContext context, GameHost host, RenderSystem render, RenderContext renderContext, Transform camera, BenchPan? pan, int warmup, int measured, Color? barColor)
    {
        render.LetterboxColor = barColor;
        var device = game.GraphicsDevice;
        // The wide window is a render target of that size, so the offscreen device's own back
        // buffer need not change.
        using var window = new RenderTarget2D(device, 2560, 1080, false, SurfaceFormat.Color, DepthFormat.None);
        host.Display.Resize(2560, 1080);
        var timer = context.CreateTimer(measured);
        var meter = new AllocationMeter();
        long allocated = 0;
        for (var i = 0; i < warmup + measured; i++)
        {
            // Warm-up and measured frames go through the same loop body; only frames from index
            // warmup onwards are timed and metered.
            var counted = i >= warmup;
            if (counted)
            {
                timer.Start();
                meter.Start();
            }
            Pan(camera, pan, i);
            host.Step(1f / 60f);
            device.SetRenderTarget(window);
            render.Draw(renderContext, window.Width, window.Height);
            // The back buffer is made current again before the frame is presented.
            device.SetRenderTarget(null);
            if (counted)
                allocated += meter.Stop();
            game.PresentAndWait(pixel);
            if (counted)
                timer.Stop();
        }
        // The second letterboxed run and anything after it expect the 1920x1080 display and no bar
        // colour.
        host.Display.Resize(1920, 1080);
        render.LetterboxColor = null;
        var bars = barColor == null ? "bars from the picture" : "plain bars";
        context.WriteLine($"21:9 window, {bars}: frame time p50 / p95 (ms): {timer.Percentile(50):0.000} / {timer.Percentile(95):0.000}");
        context.WriteLine($"21:9 window, {bars}: managed bytes allocated per steady frame: {allocated / (double)measured:0.##}");
    }

    /// <summary>Glides the camera along the scene and back, so culling and sorting see a changing view.</summary>
    private static void Pan(Transform camera, BenchPan? pan, int frame)
    {
        if (pan is not { } p)
            return;
        // The cosine eases x from FromX at frame 0 to ToX near frame 314 and back near frame 628.
        // For a pan from 0 to 20, frame 157 lies at about 10. Only x changes, so the height and
        // depth set by the scene stay.
        var x = p.FromX + (1f - MathF.Cos(frame * 0.01f)) * 0.5f * (p.ToX - p.FromX);
        camera.Position = new Vector3(x, camera.Position.Y, camera.Position.Z);
    }

    private void BareFrame(DrawCommandLog log, Display display, Color clear)
    {
        var device = game.GraphicsDevice;
        device.Viewport = new Viewport(0, 0, 1920, 1080);
        device.Clear(Color.Black);
        var canvas = display.Viewport;
        device.Viewport = new Viewport(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        device.Clear(clear);
        // Deferred mode draws in the order of the calls, which keeps the recorded order and so the
        // overlaps. The matrix applies the display's scale to the recorded positions.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone, null,
            Matrix.CreateScale(display.Scale, display.Scale, 1f));
        foreach (ref readonly var c in log.Commands)
        {
            // Text is drawn through the font's native object and a command without a font is a
            // sprite. A command with another kind of font is skipped here, though log.Count
            // includes it.
            if (c.Font is FontStashFont font)
                font.Native.DrawText(batch, c.Text!, c.Position, c.Color, 0f, default, c.Scale);
            else if (c.Font == null)
                batch.Draw(c.Texture, c.Position, c.Source, c.Color, c.Rotation, c.Origin, c.Scale, c.Effects, 0f);
        }
        batch.End();
        game.PresentAndWait(pixel);
    }
}
