/*
 * Paints each sprite on a PixelCanvas of its own and packs them into a single SpriteAtlas.
 * GetOrBuild asks the library for the atlas by name and, on a miss, calls Build and registers the
 * result. The painters share only the colour fields, so they don't depend on each other. Inside a
 * painter the order does matter: y runs down the canvas and later shapes land on top of earlier
 * ones.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Scenes.Demo;

/// <summary>
/// The demo's scenery, painted in code onto one runtime atlas page ("demo"): sky, sun, clouds, hills,
/// sea, sand, palms, a hut, a pier and the tappable shell. Stands in until the art atlases have
/// scenery of their own.
/// </summary>
public static class DemoArt
{
    public const string AtlasName = "demo";

    private static readonly Color outline = new(60, 70, 80, 90);
    private static readonly Color teal = new(38, 150, 160);
    private static readonly Color deepTeal = new(22, 104, 128);
    private static readonly Color sandColour = new(240, 214, 160);
    private static readonly Color darkSand = new(220, 186, 128);
    private static readonly Color coral = new(244, 128, 104);
    private static readonly Color leaf = new(96, 172, 88);
    private static readonly Color darkLeaf = new(64, 136, 72);
    private static readonly Color driftwood = new(150, 106, 72);

    /// <summary>The demo atlas, made once per sprite library.</summary>
    public static SpriteAtlas GetOrBuild(SpriteLibrary library)
    {
        if (library.TryGetAtlas(AtlasName, out var atlas))
            return atlas;
        atlas = Build(library.Graphics);
        // Registering the atlas is what lets the next call find it by name and skip the painting.
        library.Add(atlas);
        return atlas;
    }

    /// <summary>
    /// Paints and packs afresh on every call and does not register the result, so a caller that
    /// wants the shared atlas goes through GetOrBuild.
    /// </summary>
    public static SpriteAtlas Build(IGraphicsResources graphics)
    {
        var builder = new RuntimeAtlasBuilder(AtlasName, 1024);
        builder.Add("demo/sky", Sky(), new Vector2(0.5f, 0.5f));
        builder.Add("demo/sun", Sun(), new Vector2(0.5f, 0.5f));
        builder.Add("demo/cloud", Cloud(), new Vector2(0.5f, 0.5f));
        builder.Add("demo/hill", Hill(), new Vector2(0.5f, 1f));
        builder.Add("demo/sea", Sea(), new Vector2(0.5f, 0f));
        builder.Add("demo/sand", SandBand(), new Vector2(0.5f, 0f));
        builder.Add("demo/palm", Palm(), new Vector2(0.5f, 1f));
        builder.Add("demo/hut", Hut(), new Vector2(0.5f, 1f));
        builder.Add("demo/pier", Pier(), new Vector2(0f, 0.2f));
        builder.Add("demo/shell", Shell(), new Vector2(0.5f, 0.5f));
        builder.Add("demo/starfish", Starfish(), new Vector2(0.5f, 0.5f));
        builder.Add("demo/shadow", Shadow(), new Vector2(0.5f, 0.5f));
        return builder.Build(graphics);
    }

    private static PixelCanvas Sky()
    {
        // The colour changes only from top to bottom, so 16 columns are enough for a strip that is
        // stretched sideways.
        var c = new PixelCanvas(16, 270);
        c.VerticalGradient(0, 270, new Color(120, 196, 232), new Color(252, 226, 196));
        return c;
    }

    private static PixelCanvas Sun()
    {
        var c = new PixelCanvas(220, 220);
        // Largest disc first: the two translucent halos overlap and grow stronger inwards, and the
        // opaque core covers their middle.
        c.FillCircle(110, 110, 106, new Color(255, 236, 160, 70));
        c.FillCircle(110, 110, 86, new Color(255, 226, 130, 120));
        c.FillCircle(110, 110, 66, new Color(255, 210, 96));
        return c;
    }

    private static PixelCanvas Cloud()
    {
        var c = new PixelCanvas(300, 130);
        var shade = new Color(214, 230, 242);
        c.FillEllipse(150, 92, 140, 34, shade);
        c.FillCircle(96, 74, 44, shade);
        c.FillCircle(160, 58, 56, shade);
        c.FillCircle(218, 78, 38, shade);
        // The white puffs repeat the shaded ones 6 pixels higher and slightly smaller, which
        // leaves a shaded rim along the underside.
        c.FillEllipse(150, 86, 134, 30, Color.White);
        c.FillCircle(96, 68, 40, Color.White);
        c.FillCircle(160, 52, 52, Color.White);
        c.FillCircle(218, 72, 34, Color.White);
        return c;
    }

    private static PixelCanvas Hill()
    {
        var c = new PixelCanvas(900, 260);
        // The centre lies just below the 260 high canvas, so only the upper half of the ellipse
        // shows, as a dome peaking at y = 262 - 250 = 12. The lighter one peaks at 26 and leaves a
        // dark rim above it.
        c.FillEllipse(450, 262, 452, 250, darkLeaf);
        c.FillEllipse(440, 266, 436, 240, leaf);
        c.FillEllipse(330, 150, 120, 40, new Color(140, 200, 120, 120));
        return c;
    }

    private static PixelCanvas Sea()
    {
        var c = new PixelCanvas(16, 200);
        c.VerticalGradient(0, 200, teal, deepTeal);
        // The pale surface line goes on after the gradient, which fills the full height and would
        // otherwise paint over it.
        c.FillRectangle(0, 0, 16, 6, new Color(200, 240, 240, 200));
        return c;
    }

    private static PixelCanvas SandBand()
    {
        // One tile of a gently waving beach; the wave repeats exactly every tile, so tiles join seamlessly.
        var c = new PixelCanvas(500, 240);
        for (var x = 0; x < c.Width; x++)
        {
            // The sand's upper edge swings between y 22 and 46: it is 34 at x = 0, 46 at x = 125
            // and 22 at x = 375.
            var edge = 34f + MathF.Sin(x / (float)c.Width * MathF.Tau) * 12f;
            for (var y = 0; y < c.Height; y++)
            {
                // Softens the edge by sampling at the pixel's centre: with the edge at 34, row 33
                // gets 0, row 34 gets 0.5 and row 35 gets 1. The shade below turns from dark to
                // light sand over the next 14 pixels.
                var coverage = Math.Clamp(y + 0.5f - edge, 0f, 1f);
                var shade = Math.Clamp((y - edge) / 14f, 0f, 1f);
                c.Blend(x, y, Color.Lerp(darkSand, sandColour, shade), coverage);
            }
        }
        // The specks stay clear of the tile's left and right sides, so none is cut at a seam, and
        // below the wave's lowest edge.
        c.FillCircle(120, 120, 5, darkSand);
        c.FillCircle(330, 160, 4, darkSand);
        c.FillCircle(420, 100, 3, darkSand);
        c.FillCircle(60, 190, 4, darkSand);
        return c;
    }

    private static PixelCanvas Palm()
    {
        var c = new PixelCanvas(340, 460);
        // Uses the trunk's sway formula with 11, the last index of the loop below, so the crown
        // sits over the topmost segment, 14 pixels above its centre at y 110. Change the segment
        // count and this must follow.
        var top = new Vector2(170 + MathF.Sin(11 * 0.25f) * 18f, 96);
        for (var i = 0; i < 12; i++)
        {
            var y = 440 - i * 30;
            var x = 170 + MathF.Sin(i * 0.25f) * 18f;
            // Segments are 36 tall but 30 apart, so they overlap without gaps. The lighter ellipse
            // sits 3 pixels higher and leaves a dark ring under each one.
            c.FillEllipse(x, y, 22, 18, new Color(110, 78, 52));
            c.FillEllipse(x, y - 3, 20, 15, i % 2 == 0 ? driftwood : new Color(170, 124, 84));
        }
        // Fronds: rows of shrinking discs along drooping curves.
        for (var k = 0; k < 7; k++)
        {
            // Runs from -3 (far left) to 3 (far right), with 0 the upright middle frond. The outer
            // fronds reach 114 pixels sideways; the middle one has no sideways travel.
            var direction = k - 3f;
            var reach = 150f - MathF.Abs(direction) * 12f;
            var color = k % 2 == 0 ? darkLeaf : leaf;
            for (var step = 0; step <= 24; step++)
            {
                var t = step / 24f;
                var x = top.X + direction / 3f * reach * t;
                var lift = (MathF.Abs(direction) < 0.5f ? 70f : 46f - MathF.Abs(direction) * 6f) * t;
                // The lift grows with t and the droop with t squared, so a frond rises first and
                // then bends down. The outermost ends at 96 - 28 + 150 = 218, far below the crown,
                // while the middle one ends at 96 - 70 + 30 = 56, above it.
                var y = top.Y - lift + 120f * t * t * (MathF.Abs(direction) / 3f + 0.25f);
                c.FillEllipse(x, y, 30f * (1f - t) + 8f, 16f * (1f - t) + 6f, color);
            }
        }
        c.FillCircle(top.X - 12, top.Y + 16, 13, new Color(130, 90, 60));
        c.FillCircle(top.X + 10, top.Y + 20, 12, driftwood);
        return c;
    }

    private static PixelCanvas Hut()
    {
        var c = new PixelCanvas(340, 300);
        c.FillRoundedRectangle(50, 130, 240, 166, 14, outline);
        c.FillRoundedRectangle(54, 134, 232, 160, 12, new Color(236, 200, 150));
        c.FillRoundedRectangle(140, 190, 60, 104, 10, driftwood);
        c.FillRoundedRectangle(76, 170, 46, 42, 8, new Color(140, 210, 230));
        c.FillRoundedRectangle(220, 170, 46, 42, 8, new Color(140, 210, 230));
        // The roof comes after the walls because its base at y 150 has to cover their top edge at
        // y 130.
        c.FillTriangle(new Vector2(10, 150), new Vector2(330, 150), new Vector2(170, 10), new Color(196, 96, 80));
        c.FillTriangle(new Vector2(26, 142), new Vector2(314, 142), new Vector2(170, 22), coral);
        return c;
    }

    private static PixelCanvas Pier()
    {
        var c = new PixelCanvas(700, 200);
        // Posts start at x 30, 140, 250 and so on up to 690. The deck is painted after them and
        // hides their tops.
        for (var x = 30; x < 700; x += 110)
        {
            c.FillRoundedRectangle(x, 40, 26, 160, 8, new Color(120, 84, 56));
            c.FillRoundedRectangle(x + 3, 40, 20, 156, 7, driftwood);
        }
        c.FillRoundedRectangle(0, 20, 700, 34, 10, new Color(120, 84, 56));
        c.FillRoundedRectangle(0, 18, 700, 28, 10, new Color(186, 140, 96));
        return c;
    }

    private static PixelCanvas Shell()
    {
        var c = new PixelCanvas(160, 150);
        c.FillEllipse(80, 82, 72, 60, new Color(200, 90, 90));
        c.FillEllipse(80, 78, 68, 56, new Color(250, 170, 150));
        // Seven ribs fan out from one point at (80, 134). Their upper ends are 17 pixels apart and
        // drop 5 pixels per step from the middle, from y 36 to 51, following the shell's curve.
        // The base painted next covers the point where they meet.
        for (var i = -3; i <= 3; i++)
            c.FillTriangle(new Vector2(80, 134), new Vector2(80 + i * 17 - 4, 36 + MathF.Abs(i) * 5), new Vector2(80 + i * 17 + 4, 36 + MathF.Abs(i) * 5), new Color(230, 130, 120));
        c.FillRoundedRectangle(56, 124, 48, 22, 8, new Color(200, 90, 90));
        c.FillEllipse(60, 60, 16, 10, new Color(255, 230, 220, 160));
        return c;
    }

    private static PixelCanvas Starfish()
    {
        var c = new PixelCanvas(120, 120);
        var centre = new Vector2(60, 62);
        for (var k = 0; k < 5; k++)
        {
            // Starts at minus a quarter turn, which is straight up with y running down, and steps
            // 72 degrees per arm; the first tip is at (60, 6).
            var a = -MathF.PI / 2 + k * MathF.Tau / 5;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 56f;
            var left = centre + new Vector2(MathF.Cos(a - 0.6f), MathF.Sin(a - 0.6f)) * 18f;
            var right = centre + new Vector2(MathF.Cos(a + 0.6f), MathF.Sin(a + 0.6f)) * 18f;
            c.FillTriangle(left, right, tip, new Color(250, 150, 70));
        }
        // The disc's radius of 20 exceeds the 18 at which the arms' corners sit, so it closes the
        // narrow gaps between neighbouring arms.
        c.FillCircle(60, 62, 20, new Color(250, 150, 70));
        c.FillCircle(60, 62, 6, new Color(255, 210, 150));
        return c;
    }

    private static PixelCanvas Shadow()
    {
        var c = new PixelCanvas(160, 40);
        // Translucent, so the ground drawn beneath shows through; the ellipse keeps 4 pixels clear
        // on each side.
        c.FillEllipse(80, 20, 76, 16, new Color(80, 60, 40, 70));
        return c;
    }
}
