using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// Fills the bars beside the 16:9 canvas with the picture's own colours. The frame is drawn into a
/// canvas-sized target, halved again and again down to a few dozen pixels (each halving averages
/// 2x2 pixels exactly, so the small picture is a true blur with nothing left to flicker), and the
/// small picture's outer column or row is stretched across each bar, dimmed. The bars so carry the
/// sky, the sea and the ground of whatever is on screen, day or night and under an open screen, as a
/// soft band that nobody mistakes for a part of the game.
/// </summary>
/// <remarks>Main thread only. The targets are made on the first frame with bars and again when the canvas size changes.</remarks>
internal sealed class LetterboxFill : IDisposable
{
    /// <summary>Halving stops once the picture is this narrow.</summary>
    private const int SmallestWidth = 32;

    /// <summary>How much of the picture's brightness the bars keep: enough to belong, dim enough to frame.</summary>
    private static readonly Color barTint = new(120, 120, 120, 255);

    private readonly RenderTargetBinding[] previousTargets = new RenderTargetBinding[4];
    private readonly List<RenderTarget2D> halvings = new();
    private RenderTarget2D? canvas;

    /// <summary>Makes the canvas target current, sized to <paramref name="canvasSize"/>, with its viewport over all of it.</summary>
    public void BeginCanvas(GraphicsDevice device, Point canvasSize)
    {
        Array.Clear(previousTargets);
        device.GetRenderTargets(previousTargets);
        if (canvas == null || canvas.Width != canvasSize.X || canvas.Height != canvasSize.Y)
            MakeTargets(device, canvasSize);
        device.SetRenderTarget(canvas);
        device.Viewport = new Viewport(0, 0, canvasSize.X, canvasSize.Y);
    }

    /// <summary>Back to the target that was current before <see cref="BeginCanvas"/>: the bars, then the canvas at <paramref name="placement"/>.</summary>
    public void Present(GraphicsDevice device, SpriteBatch batch, Rectangle placement, int targetWidth, int targetHeight)
    {
        var source = canvas!;
        foreach (var half in halvings)
        {
            device.SetRenderTarget(half);
            batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            batch.Draw(source, new Rectangle(0, 0, half.Width, half.Height), Color.White);
            batch.End();
            source = half;
        }
        device.SetRenderTarget(previousTargets[0].RenderTarget as RenderTarget2D);
        device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        DrawBars(batch, source, placement, targetWidth, targetHeight);
        batch.Draw(canvas!, placement, Color.White);
        batch.End();
    }

    /// <summary>The small picture's edge stretched over each bar that is there (left and right, or above and below).</summary>
    private static void DrawBars(SpriteBatch batch, Texture2D small, Rectangle canvas, int targetWidth, int targetHeight)
    {
        var right = canvas.Right;
        var bottom = canvas.Bottom;
        if (canvas.X > 0)
            batch.Draw(small, new Rectangle(0, canvas.Y, canvas.X, canvas.Height), new Rectangle(0, 0, 1, small.Height), barTint);
        if (right < targetWidth)
            batch.Draw(small, new Rectangle(right, canvas.Y, targetWidth - right, canvas.Height), new Rectangle(small.Width - 1, 0, 1, small.Height), barTint);
        if (canvas.Y > 0)
            batch.Draw(small, new Rectangle(canvas.X, 0, canvas.Width, canvas.Y), new Rectangle(0, 0, small.Width, 1), barTint);
        if (bottom < targetHeight)
            batch.Draw(small, new Rectangle(canvas.X, bottom, canvas.Width, targetHeight - bottom), new Rectangle(0, small.Height - 1, small.Width, 1), barTint);
    }

    private void MakeTargets(GraphicsDevice device, Point size)
    {
        Dispose();
        canvas = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        var width = size.X;
        var height = size.Y;
        while (width > SmallestWidth && height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            halvings.Add(new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None));
        }
    }

    public void Dispose()
    {
        canvas?.Dispose();
        canvas = null;
        foreach (var half in halvings)
            half.Dispose();
        halvings.Clear();
    }
}
