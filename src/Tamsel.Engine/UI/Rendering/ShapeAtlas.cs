using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.UI;

/// <summary>
/// One texture page holding every procedural UI shape (rounded fills, border rings, soft shadows) as a
/// 9-slice in white with the shape in its alpha, plus a white block for plain rectangles. Shapes are
/// drawn into the page the first time they are asked for and kept, so the UI draws almost entirely
/// from one texture and makes nothing per frame.
/// </summary>
internal sealed class ShapeAtlas : IDisposable
{
    public const int PageSize = 2048;
    private const int Padding = 2;

    private readonly Dictionary<ShapeKey, Slice> shapes = new();
    private readonly Texture2D texture;
    private int cursorX = Padding;
    private int cursorY = Padding;
    private int rowHeight;

    public ShapeAtlas(GraphicsDevice device)
    {
        texture = new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color) { Name = "ui-shapes" };
        texture.SetData(new Color[PageSize * PageSize]);
        var white = new Color[8 * 8];
        Array.Fill(white, Color.White);
        var at = Allocate(8, 8);
        texture.SetData(0, new Rectangle(at.X, at.Y, 8, 8), white, 0, white.Length);
        // The centre of the block: sampling never reaches its transparent surroundings.
        WhiteSource = new Rectangle(at.X + 3, at.Y + 3, 2, 2);
    }

    public Texture2D Texture => texture;

    public Rectangle WhiteSource { get; }

    /// <summary>Shapes made so far.</summary>
    public int Count => shapes.Count;

    public bool TryGet(in ShapeKey key, out Slice slice)
    {
        if (shapes.TryGetValue(key, out slice))
            return true;
        var pixels = ShapePainter.Paint(key, out var width, out var height, out var border);
        if (cursorX + width + Padding > PageSize)
        {
            cursorX = Padding;
            cursorY += rowHeight + 2 * Padding;
            rowHeight = 0;
        }
        if (cursorY + height + Padding > PageSize)
        {
            Log.Warning("[ShapeAtlas] The UI shape page is full; further shapes are drawn square.");
            slice = default;
            return false;
        }
        var at = Allocate(width, height);
        texture.SetData(0, new Rectangle(at.X, at.Y, width, height), pixels, 0, pixels.Length);
        slice = new Slice(new Rectangle(at.X, at.Y, width, height), border);
        shapes[key] = slice;
        return true;
    }

    private Point Allocate(int width, int height)
    {
        if (cursorX + width + Padding > PageSize)
        {
            cursorX = Padding;
            cursorY += rowHeight + 2 * Padding;
            rowHeight = 0;
        }
        var at = new Point(cursorX, cursorY);
        cursorX += width + 2 * Padding;
        rowHeight = Math.Max(rowHeight, height);
        return at;
    }

    public void Dispose() => texture.Dispose();

    /// <summary>Where a shape sits on the page and its 9-slice insets (in page pixels).</summary>
    public readonly record struct Slice(Rectangle Source, SpriteBorder Border);
}
