/*
 * Paints shapes in software into one straight-alpha pixel array, with y running down and pixel
 * centres at half coordinates. Each shape method clips its bounding box to the canvas, works out
 * how much of every pixel it covers and hands that to Blend, which composites the colour over what
 * the array already holds. Call order therefore matters: later shapes lie over earlier ones. Fill
 * is the exception, as it overwrites the array without blending. The finished array has the row
 * order and alpha form that IGraphicsResources.CreateTexture takes.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// A small software painter over a straight-alpha pixel buffer, for textures made at run time
/// (procedural shapes, placeholders, test images). Shapes are anti-aliased by coverage at their edges
/// and blended "over" what is already there.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "[PixelCanvas] The size must be above zero.");
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the top-left, straight alpha.</summary>
    public Color[] Pixels { get; }

    /// <summary>
    /// Only the array's own bounds are checked, so x must stay below Width: x equal to Width reads
    /// the first pixel of the next row.
    /// </summary>
    public Color this[int x, int y] => Pixels[y * Width + x];

    /// <summary>Blends <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1).</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage <= 0f)
            return;
        var sa = color.A / 255f * Math.Min(1f, coverage);
        if (sa <= 0f)
            return;
        // A ref into the array, so assigning to it below changes the stored pixel.
        ref var d = ref Pixels[y * Width + x];
        var da = d.A / 255f;
        var outA = sa + da * (1f - sa);
        if (outA <= 0f)
        {
            d = Color.Transparent;
            return;
        }
        // Colours are weighted by alpha and divided by the resulting alpha, which keeps them
        // straight. White at coverage 0.5 over opaque black gives grey 128 with alpha 255; over a
        // transparent pixel it stays white 255 with alpha 128, so soft edges pick up no dark
        // fringe.
        float Mix(byte s, byte dc) => (s * sa + dc * da * (1f - sa)) / outA;
        d = new Color((byte)Math.Clamp(Mix(color.R, d.R) + 0.5f, 0, 255), (byte)Math.Clamp(Mix(color.G, d.G) + 0.5f, 0, 255),
            (byte)Math.Clamp(Mix(color.B, d.B) + 0.5f, 0, 255), (byte)Math.Clamp(outA * 255f + 0.5f, 0, 255));
    }

    /// <summary>
    /// Replaces every pixel, alpha included, so a transparent colour clears the canvas.
    /// </summary>
    public void Fill(Color color) => Array.Fill(Pixels, color);

    public void FillRectangle(int x, int y, int width, int height, Color color)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + height); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + width); i++)
                Blend(i, j, color);
        }
    }

    /// <summary>Fills the rows from <paramref name="top"/> to <paramref name="bottom"/> with a colour running from one to the other.</summary>
    public void VerticalGradient(int top, int bottom, Color from, Color to)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        {
            // Measured from the unclipped top, so a gradient partly off the canvas keeps its
            // slope. Rows 0 to 4 of a five-row band get 0, 0.25, 0.5, 0.75 and 1; a one-row band
            // takes the first colour and avoids dividing by zero.
            var t = bottom - top <= 1 ? 0f : (y - top) / (float)(bottom - top - 1);
            var c = Color.Lerp(from, to, t);
            for (var x = 0; x < Width; x++)
                Blend(x, y, c);
        }
    }

    /// <summary>An ellipse centred at (<paramref name="cx"/>, <paramref name="cy"/>) with radii <paramref name="rx"/>, <paramref name="ry"/>.</summary>
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color)
    {
        if (rx <= 0f || ry <= 0f)
            return;
        // The extra pixel on each side leaves room for the soft edge, which reaches half a pixel
        // past the radius.
        var x0 = (int)MathF.Floor(cx - rx - 1);
        var x1 = (int)MathF.Ceiling(cx + rx + 1);
        var y0 = (int)MathF.Floor(cy - ry - 1);
        var y1 = (int)MathF.Ceiling(cy + ry + 1);
        var scale = MathF.Min(rx, ry);
        for (var y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                // Turns the normalised distance into pixels, negative inside. This is exact for
                // circles: with radius 10, a pixel centre 10.25 away gives 0.25 and so coverage
                // 0.25. On an ellipse the smaller radius sets the scale, so the edge is softer
                // towards the ends of the long axis.
                var distance = (MathF.Sqrt(dx * dx + dy * dy) - 1f) * scale;
                Blend(x, y, color, Math.Clamp(0.5f - distance, 0f, 1f));
            }
        }
    }

    public void FillCircle(float cx, float cy, float radius, Color color) => FillEllipse(cx, cy, radius, radius, color);

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/>.</summary>
    public void FillRoundedRectangle(float x, float y, float width, float height, float radius, Color color)
    {
        // Limits the corners to half the shorter side, where they meet. Width and height must not
        // be negative, because Math.Clamp throws when its maximum is below its minimum.
        radius = Math.Clamp(radius, 0f, Math.Min(width, height) / 2f);
        for (var j = Math.Max(0, (int)MathF.Floor(y)); j < Math.Min(Height, (int)MathF.Ceiling(y + height)); j++)
        {
            for (var i = Math.Max(0, (int)MathF.Floor(x)); i < Math.Min(Width, (int)MathF.Ceiling(x + width)); i++)
            {
                var px = i + 0.5f;
                var py = j + 0.5f;
                // How far the pixel centre lies beyond the inner rectangle on which the corner
                // arcs are centred, or 0 within it. For a 10x10 box at 0,0 with radius 3, pixel
                // (0,0) gets 2.5 on both axes, 3.54 from the arc centre, so coverage 0; pixel
                // (1,0) gets 1.5 and 2.5, so about 0.58.
                var qx = MathF.Max(MathF.Abs(px - (x + width / 2f)) - (width / 2f - radius), 0f);
                var qy = MathF.Max(MathF.Abs(py - (y + height / 2f)) - (height / 2f - radius), 0f);
                var outside = MathF.Sqrt(qx * qx + qy * qy) - radius;
                var edgeX = MathF.Min(px - x, x + width - px);
                var edgeY = MathF.Min(py - y, y + height - py);
                var coverage = Math.Clamp(0.5f - outside, 0f, 1f) * Math.Clamp(edgeX + 0.5f, 0f, 1f) * Math.Clamp(edgeY + 0.5f, 0f, 1f);
                Blend(i, j, color, coverage);
            }
        }
    }

    /// <summary>A filled triangle (anti-aliased by 4x4 sub-samples).</summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var minX = (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)));
        var maxX = (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)));
        var minY = (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)));
        var maxY = (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        for (var y = Math.Max(0, minY); y <= Math.Min(Height - 1, maxY); y++)
        {
            for (var x = Math.Max(0, minX); x <= Math.Min(Width - 1, maxX); x++)
            {
                var inside = 0;
                for (var sy = 0; sy < 4; sy++)
                {
                    for (var sx = 0; sx < 4; sx++)
                    {
                        // Samples sit at 1/8, 3/8, 5/8 and 7/8 of the pixel on each axis; 8 of 16
                        // inside gives coverage 0.5.
                        var p = new Vector2(x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f);
                        if (InTriangle(p, a, b, c))
                            inside++;
                    }
                }
                Blend(x, y, color, inside / 16f);
            }
        }
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign tells which side of the line p2-p3 the point p1 is on. A point is inside when
        // no two signs disagree, so the corners may come in either winding order and points on an
        // edge count as inside.
        static float Side(Vector2 p1, Vector2 p2, Vector2 p3) => (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
