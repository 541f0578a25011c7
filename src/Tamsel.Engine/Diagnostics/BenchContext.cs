using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Diagnostics;

/// <summary>
/// What a bench section works with: a way to make hosts like the game's (with the real renderer when
/// a graphics device is available), frame drawing, timers, allocation measurement and the output.
/// </summary>
public sealed class BenchContext
{
    private readonly Func<GameHost> createHost;
    private readonly Action<GameHost>? drawFrame;
    private readonly Action<string> writeLine;

    public BenchContext(Func<GameHost> createHost, Action<GameHost>? drawFrame, GraphicsDevice? device, Action<string> writeLine, bool quick = false)
    {
        this.createHost = createHost;
        this.drawFrame = drawFrame;
        this.writeLine = writeLine;
        Device = device;
        Quick = quick;
    }

    /// <summary>The GPU device when the bench runs with graphics (offscreen window), else null.</summary>
    public GraphicsDevice? Device { get; }

    public bool HasGraphics => Device != null && drawFrame != null;

    /// <summary>Fewer frames and iterations (a smoke run); sections should scale their loops down.</summary>
    public bool Quick { get; }

    /// <summary>
    /// A new host with the engine systems installed as the game has them (render, input, physics,
    /// text, audio silent). Its textures are real when <see cref="HasGraphics"/>.
    /// </summary>
    public GameHost CreateHost() => createHost();

    /// <summary>Draws the host's current frame to the offscreen canvas and waits for the GPU to finish.
    /// Does nothing without graphics.</summary>
    public void DrawFrame(GameHost host) => drawFrame?.Invoke(host);

    /// <summary>Runs one frame: <see cref="GameHost.Step"/> with a 60 Hz frame time, then <see cref="DrawFrame"/>.</summary>
    public void StepAndDraw(GameHost host)
    {
        host.Step(1f / 60f);
        DrawFrame(host);
    }

    public FrameTimer CreateTimer(int capacity) => new(capacity);

    /// <summary>
    /// Steps and draws <paramref name="host"/> for <paramref name="frames"/> frames, timing the update and
    /// the draw apart and counting what each allocates. <paramref name="beforeFrame"/> runs before each
    /// frame's update (input for the frame) and counts towards the update. <paramref name="emptyDrawBytes"/>
    /// (from <see cref="EmptyHostDrawBytes"/>) is left out of the draw figure.
    /// </summary>
    public FrameMeasurement MeasureFrames(GameHost host, int frames, double emptyDrawBytes, Action? beforeFrame = null)
    {
        var update = CreateTimer(frames);
        var draw = CreateTimer(frames);
        // Collections from the warm-up should not land in the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long updateBytes = 0;
        long drawBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            beforeFrame?.Invoke();
            update.Start();
            host.Step(1f / 60f);
            update.Stop();
            var afterUpdate = GC.GetAllocatedBytesForCurrentThread();
            draw.Start();
            DrawFrame(host);
            draw.Stop();
            updateBytes += afterUpdate - before;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - afterUpdate;
        }
        return new FrameMeasurement(update, draw, updateBytes / (double)frames, Math.Max(0.0, drawBytes / (double)frames - emptyDrawBytes));
    }

    /// <summary>
    /// Managed bytes that drawing a frame of an empty host allocates (the bench's own frame present),
    /// so sections can leave them out of what they report for their own drawing.
    /// </summary>
    public double EmptyHostDrawBytes()
    {
        var empty = CreateHost();
        for (var i = 0; i < 30; i++)
            StepAndDraw(empty);
        const int rounds = 60;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < rounds; i++)
            DrawFrame(empty);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)rounds;
        empty.Quit();
        return bytes;
    }

    public void WriteLine(string line) => writeLine(line);

    /// <summary>The sprites of every atlas, loaded once per host (for sections that draw art).</summary>
    public static SpriteLibrary Sprites(GameHost host) => host.RequireSystem<RenderSystem>().Sprites;
}
