using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// What a renderer or overlay draws with: the MonoGame <see cref="Batch"/> and <see cref="Device"/>,
/// the camera and helpers that place sprites in the world or on the reference canvas.
/// </summary>
/// <remarks>
/// The batch draws premultiplied alpha (<see cref="BlendState.AlphaBlend"/>): textures are
/// premultiplied when loaded, and the helpers premultiply the straight tint they are given. Code that
/// calls <see cref="Batch"/> itself passes <see cref="Premultiply"/>d colours. Positions given to the
/// helpers with "Screen" in the name are reference-canvas pixels (1920x1080, y down).
/// </remarks>
public sealed class RenderContext
{
    private bool batchBegun;

    public RenderContext(GraphicsDevice device, SpriteBatch batch, Display display, IGraphicsResources resources)
    {
        Device = device;
        Batch = batch;
        Display = display;
        Resources = resources;
    }

    public GraphicsDevice Device { get; }

    public SpriteBatch Batch { get; }

    public Display Display { get; }

    public IGraphicsResources Resources { get; }

    /// <summary>The camera of the world pass; null when the scene has none (overlays still draw).</summary>
    public Camera2D? Camera { get; internal set; }

    /// <summary>
    /// Where the canvas's top-left corner lies in the current render target: the letterbox offset when
    /// drawing straight into the window, zero inside the canvas-sized target. Set by the render system each frame.
    /// </summary>
    public Point CanvasOrigin { get; internal set; }

    /// <summary>Reference canvas to render-target pixels.</summary>
    public Matrix ScreenTransform => Matrix.CreateScale(Display.Scale, Display.Scale, 1f);

    /// <summary>When set, every quad and text run drawn through the helpers is recorded (benchmark).</summary>
    public DrawCommandLog? Recorder { get; set; }

    /// <summary>Quads handed to the batch since the frame began.</summary>
    public int DrawCount { get; private set; }

    public SpriteTexture WhitePixel => Resources.WhitePixel;

    public static Color Premultiply(Color straight)
    {
        if (straight.A == 255)
            return straight;
        var a = straight.A / 255f;
        return new Color((byte)(straight.R * a + 0.5f), (byte)(straight.G * a + 0.5f), (byte)(straight.B * a + 0.5f), straight.A);
    }

    /// <summary>Begins the batch in reference-canvas space, clipped to <paramref name="scissor"/> (canvas pixels) when given.</summary>
    public void BeginScreenBatch(Rectangle? scissor = null)
    {
        if (batchBegun)
            Batch.End();
        RasterizerState rasterizer = RasterizerState.CullNone;
        if (scissor is { } s)
        {
            // The scissor is in target pixels, not relative to the viewport: the canvas starts at its origin there.
            var scale = Display.Scale;
            var canvas = CanvasOrigin;
            Device.ScissorRectangle = new Rectangle(
                canvas.X + (int)MathF.Floor(s.X * scale), canvas.Y + (int)MathF.Floor(s.Y * scale),
                (int)MathF.Ceiling(s.Width * scale), (int)MathF.Ceiling(s.Height * scale));
            rasterizer = scissorRasterizer;
        }
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer, null, ScreenTransform);
        batchBegun = true;
    }

    /// <summary>Ends the batch if it is begun.</summary>
    public void EndBatch()
    {
        if (!batchBegun)
            return;
        Batch.End();
        batchBegun = false;
    }

    /// <summary>A world point on the canvas through the current camera (the point itself without one).</summary>
    public Vector2 WorldToScreen(Vector3 world) => Camera?.WorldToScreen(world) ?? new Vector2(world.X, world.Y);

    /// <summary>Canvas pixels per world unit of the current camera (1 without one).</summary>
    public float PixelsPerUnit => Camera?.PixelsPerUnit ?? 1f;

    /// <summary>
    /// Draws a sprite placed in the world: its pivot at <paramref name="worldPosition"/>, turned
    /// counter-clockwise by <paramref name="rotationDegrees"/>, scaled by <paramref name="scale"/>
    /// (negative values mirror), mirrored around the pivot by the flips.
    /// </summary>
    public void DrawSpriteInWorld(Sprite sprite, Vector3 worldPosition, float rotationDegrees, Vector2 scale, Color straightColor, bool flipX = false, bool flipY = false)
    {
        var pixelScale = PixelsPerUnit / sprite.PixelsPerUnit;
        DrawSpriteScreen(sprite, WorldToScreen(worldPosition), -MathHelper.ToRadians(rotationDegrees), scale * pixelScale, straightColor, flipX, flipY);
    }

    /// <summary>
    /// Draws a sprite with its pivot at <paramref name="screenPosition"/>, turned clockwise by
    /// <paramref name="rotationRadians"/> and scaled in pixels (1 = the sprite's own pixel size).
    /// </summary>
    public void DrawSpriteScreen(Sprite sprite, Vector2 screenPosition, float rotationRadians, Vector2 scale, Color straightColor, bool flipX = false, bool flipY = false)
    {
        var native = sprite.Texture.Native;
        if (native == null)
            return;
        if (scale.X < 0f)
        {
            flipX = !flipX;
            scale.X = -scale.X;
        }
        if (scale.Y < 0f)
        {
            flipY = !flipY;
            scale.Y = -scale.Y;
        }
        var source = sprite.Source;
        var pivot = sprite.PivotPixels;
        // The batch lays the quad out unmirrored and only mirrors the texture; mirroring the pivot keeps
        // the picture turning about the same point.
        var origin = new Vector2(flipX ? source.Width - pivot.X : pivot.X, flipY ? source.Height - pivot.Y : pivot.Y);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        Submit(native, screenPosition, source, Premultiply(straightColor), rotationRadians, origin, scale, effects);
    }

    /// <summary>Draws a sprite stretched over a canvas rectangle (its pivot ignored).</summary>
    public void DrawSpriteStretched(Sprite sprite, Vector2 topLeft, Vector2 size, Color straightColor)
    {
        var native = sprite.Texture.Native;
        if (native == null || sprite.Source.Width == 0 || sprite.Source.Height == 0)
            return;
        var source = sprite.Source;
        Submit(native, topLeft, source, Premultiply(straightColor), 0f, Vector2.Zero,
            new Vector2(size.X / source.Width, size.Y / source.Height), SpriteEffects.None);
    }

    /// <summary>
    /// Draws a 9-slice sprite over a canvas rectangle: corners at their pixel size times
    /// <paramref name="borderScale"/>, edges and centre stretched. Unsliced sprites are stretched whole.
    /// </summary>
    public void DrawSlicedSprite(Sprite sprite, Vector2 topLeft, Vector2 size, Color straightColor, float borderScale = 1f)
    {
        if (!sprite.Border.IsSliced)
        {
            DrawSpriteStretched(sprite, topLeft, size, straightColor);
            return;
        }
        DrawSliced(sprite, topLeft, size, straightColor, borderScale, 0f, topLeft);
    }

    /// <summary>A 9-slice sprite in the world, <paramref name="worldSize"/> units large around its pivot.</summary>
    public void DrawSlicedSpriteInWorld(Sprite sprite, Vector3 worldPosition, float rotationDegrees, Vector2 worldSize, Color straightColor)
    {
        var ppu = PixelsPerUnit;
        var size = new Vector2(MathF.Abs(worldSize.X), MathF.Abs(worldSize.Y)) * ppu;
        var pivotScreen = WorldToScreen(worldPosition);
        var topLeft = pivotScreen - new Vector2(sprite.Pivot.X * size.X, sprite.Pivot.Y * size.Y);
        DrawSliced(sprite, topLeft, size, straightColor, ppu / sprite.PixelsPerUnit, -MathHelper.ToRadians(rotationDegrees), pivotScreen);
    }

    /// <summary>Fills a canvas rectangle with a colour.</summary>
    public void FillRectangle(Vector2 topLeft, Vector2 size, Color straightColor)
    {
        var white = WhitePixel.Native;
        if (white == null)
            return;
        Submit(white, topLeft, new Rectangle(0, 0, 1, 1), Premultiply(straightColor), 0f, Vector2.Zero, size, SpriteEffects.None);
    }

    /// <summary>Hands one quad to the batch (and to the recorder). Colour must be premultiplied.</summary>
    public void Submit(Texture2D texture, Vector2 position, Rectangle source, Color premultipliedColor, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        Batch.Draw(texture, position, source, premultipliedColor, rotation, origin, scale, effects, 0f);
        DrawCount++;
        Recorder?.Add(new DrawCommand
        {
            Texture = texture, Position = position, Source = source, Color = premultipliedColor,
            Rotation = rotation, Origin = origin, Scale = scale, Effects = effects,
        });
    }

    /// <summary>Notes a text run drawn by a font, for the recorder.</summary>
    internal void NoteText(Text.GameFont font, string text, Vector2 position, Color color, Vector2 scale)
    {
        DrawCount++;
        Recorder?.Add(new DrawCommand { Font = font, Text = text, Position = position, Color = color, Scale = scale });
    }

    internal void BeginFrame(Camera2D? camera)
    {
        Camera = camera;
        DrawCount = 0;
        batchBegun = false;
    }

    internal bool IsBatchBegun => batchBegun;

    internal void MarkBatchBegun() => batchBegun = true;

    private static readonly RasterizerState scissorRasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private void DrawSliced(Sprite sprite, Vector2 topLeft, Vector2 size, Color straightColor, float borderScale, float rotation, Vector2 rotationCentre)
    {
        var native = sprite.Texture.Native;
        if (native == null)
            return;
        var src = sprite.Source;
        var b = sprite.Border;
        var color = Premultiply(straightColor);
        // Corners shrink together when the rectangle is smaller than the two borders.
        var fitX = Math.Min(1f, size.X / Math.Max(1f, (b.Left + b.Right) * borderScale));
        var fitY = Math.Min(1f, size.Y / Math.Max(1f, (b.Top + b.Bottom) * borderScale));
        var left = b.Left * borderScale * fitX;
        var right = b.Right * borderScale * fitX;
        var top = b.Top * borderScale * fitY;
        var bottom = b.Bottom * borderScale * fitY;
        Span<float> srcX = stackalloc float[] { src.X, src.X + b.Left, src.Right - b.Right, src.Right };
        Span<float> srcY = stackalloc float[] { src.Y, src.Y + b.Top, src.Bottom - b.Bottom, src.Bottom };
        Span<float> dstX = stackalloc float[] { 0f, left, size.X - right, size.X };
        Span<float> dstY = stackalloc float[] { 0f, top, size.Y - bottom, size.Y };
        var offset = topLeft - rotationCentre;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var sw = srcX[column + 1] - srcX[column];
                var sh = srcY[row + 1] - srcY[row];
                var dw = dstX[column + 1] - dstX[column];
                var dh = dstY[row + 1] - dstY[row];
                if (sw <= 0f || sh <= 0f || dw <= 0f || dh <= 0f)
                    continue;
                var scale = new Vector2(dw / sw, dh / sh);
                var source = new Rectangle((int)srcX[column], (int)srcY[row], (int)sw, (int)sh);
                var patchOffset = offset + new Vector2(dstX[column], dstY[row]);
                // Rotate every patch about the same centre: place each at the centre with an origin
                // that points back to the patch's own corner.
                var origin = new Vector2(-patchOffset.X / scale.X, -patchOffset.Y / scale.Y);
                Submit(native, rotationCentre, source, color, rotation, origin, scale, SpriteEffects.None);
            }
        }
    }
}
