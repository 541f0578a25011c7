using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.UI;

/// <summary>
/// Paints procedural shapes as premultiplied white with coverage in alpha: rounded boxes with
/// anti-aliased corners, border rings, and shadows whose edges fade smoothly over the blur distance.
/// Each is the smallest 9-slice that stretches to any size: corner cells plus a two-pixel middle.
/// </summary>
internal static class ShapePainter
{
    public static Color[] Paint(in ShapeKey key, out int width, out int height, out SpriteBorder border)
    {
        var blur = key.Kind == ShapeKind.Shadow ? Math.Max(1, key.Blur) : 0;
        // Shadows reach a blur beyond the box and fade a blur inside it.
        var pad = 2 * blur;
        var left = Math.Max(key.TopLeft, key.BottomLeft) + pad;
        var right = Math.Max(key.TopRight, key.BottomRight) + pad;
        var top = Math.Max(key.TopLeft, key.TopRight) + pad;
        var bottom = Math.Max(key.BottomLeft, key.BottomRight) + pad;
        if (key.Kind == ShapeKind.Ring)
        {
            left = Math.Max(left, key.WidthLeft + 1);
            right = Math.Max(right, key.WidthRight + 1);
            top = Math.Max(top, key.WidthTop + 1);
            bottom = Math.Max(bottom, key.WidthBottom + 1);
        }
        left = Math.Max(left, 1);
        right = Math.Max(right, 1);
        top = Math.Max(top, 1);
        bottom = Math.Max(bottom, 1);
        width = left + right + 2;
        height = top + bottom + 2;
        border = new SpriteBorder(left, top, right, bottom);

        var pixels = new Color[width * height];
        var shapeW = (float)width - 2 * blur;
        var shapeH = (float)height - 2 * blur;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var px = x + 0.5f - blur;
                var py = y + 0.5f - blur;
                float alpha;
                switch (key.Kind)
                {
                    case ShapeKind.Fill:
                        alpha = Coverage(Distance(px, py, shapeW, shapeH, key.TopLeft, key.TopRight, key.BottomRight, key.BottomLeft));
                        break;
                    case ShapeKind.Ring:
                        var outer = Coverage(Distance(px, py, shapeW, shapeH, key.TopLeft, key.TopRight, key.BottomRight, key.BottomLeft));
                        var ix = px - key.WidthLeft;
                        var iy = py - key.WidthTop;
                        var iw = shapeW - key.WidthLeft - key.WidthRight;
                        var ih = shapeH - key.WidthTop - key.WidthBottom;
                        var inner = iw <= 0f || ih <= 0f ? 0f : Coverage(Distance(ix, iy, iw, ih,
                            Math.Max(0, key.TopLeft - Math.Max(key.WidthLeft, key.WidthTop)),
                            Math.Max(0, key.TopRight - Math.Max(key.WidthRight, key.WidthTop)),
                            Math.Max(0, key.BottomRight - Math.Max(key.WidthRight, key.WidthBottom)),
                            Math.Max(0, key.BottomLeft - Math.Max(key.WidthLeft, key.WidthBottom))));
                        alpha = outer * (1f - inner);
                        break;
                    default:
                        var d = Distance(px, py, shapeW, shapeH, key.TopLeft, key.TopRight, key.BottomRight, key.BottomLeft);
                        var t = Math.Clamp((d + blur) / (2f * blur), 0f, 1f);
                        alpha = 1f - t * t * (3f - 2f * t);
                        break;
                }
                var a = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
                pixels[y * width + x] = new Color(a, a, a, a);
            }
        }
        return pixels;
    }

    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    /// <summary>Signed distance from a point to a box of (<paramref name="w"/>, <paramref name="h"/>) at the origin with rounded corners (negative inside).</summary>
    private static float Distance(float x, float y, float w, float h, float tl, float tr, float br, float bl)
    {
        float r;
        float cx, cy;
        if (x < w / 2f)
        {
            r = y < h / 2f ? tl : bl;
            cx = r;
        }
        else
        {
            r = y < h / 2f ? tr : br;
            cx = w - r;
        }
        cy = y < h / 2f ? r : h - r;
        var inCornerX = x < w / 2f ? x < cx : x > cx;
        var inCornerY = y < h / 2f ? y < cy : y > cy;
        if (r > 0f && inCornerX && inCornerY)
            return MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
        // Straight edges: distance to the nearest side (negative inside).
        var dx = MathF.Max(-x, x - w);
        var dy = MathF.Max(-y, y - h);
        return MathF.Max(dx, dy);
    }
}
