/*
 * Checks the geometry and drawing order of 2D rendering: sprite bounds, camera conversion, the
 * sorted and culled list of renderers, and the letterbox. World Y points up while texture and
 * canvas Y point down, so most expected values hold a sign change. The world tests load an empty
 * scene and add objects to it directly; the letterbox test needs only a Display. Sprites come from
 * one helper, so their size is the same throughout.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Graphics;

public class RenderingTests
{
    /// <summary>
    /// 200 by 100 pixels at 100 pixels per unit give a sprite of 2 by 1 world units, the size
    /// behind the expected bounds in these tests.
    /// </summary>
    private static Sprite Sprite(Vector2 pivot) =>
        new("s", new SpriteTexture("page", 512, 512), new Rectangle(0, 0, 200, 100), pivot, 100f);

    /// <summary>
    /// The pivot is a fraction measured from the sprite's top left. With pivot (0, 0) the sprite
    /// spans X 0 to 2 and Y -1 to 0; flipping X mirrors that to -2 to 0, and flipping Y to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, -1f, -0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, false, false, -1f, 0f, 1f, 1f)]     // bottom-centre pivot: the sprite stands on its position
    [InlineData(0f, 0f, false, false, 0f, -1f, 2f, 0f)]        // top-left pivot: it hangs to the right and below
    [InlineData(0f, 0f, true, false, -2f, -1f, 0f, 0f)]        // mirrored about the pivot
    [InlineData(0f, 0f, false, true, 0f, 0f, 2f, 1f)]
    public void Sprite_bounds_follow_pivot_and_flips(float px, float py, bool flipX, bool flipY, float minX, float minY, float maxX, float maxY)
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var renderer = scene.CreateObject("r").AddComponent(new SpriteRenderer(Sprite(new Vector2(px, py))) { FlipX = flipX, FlipY = flipY });
        Assert.Equal(new Bounds2D(new Vector2(minX, minY), new Vector2(maxX, maxY)), renderer.Bounds);
        host.Quit();
    }

    [Fact]
    public void Bounds_follow_the_object_scale_position_and_parent()
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var parent = scene.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = scene.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var renderer = child.AddComponent(new SpriteRenderer(Sprite(new Vector2(0.5f, 0.5f))));
        // The parent's scale doubles both offset and size: the centre is 10 + 2 * 1 = 12 across
        // and 5 up, and the sprite measures 4 by 2, so it spans 10 to 14 and 4 to 6.
        Assert.Equal(new Bounds2D(new Vector2(10f, 4f), new Vector2(14f, 6f)), renderer.Bounds);
        host.Quit();
    }

    [Fact]
    public void Camera_converts_between_canvas_and_world_both_ways()
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var o = scene.CreateObject("camera");
        o.Transform.Position = new Vector3(3, 2, -10);
        // The size is half the view's height: 10.8 units over 1080 canvas pixels make 100 pixels
        // per unit, and the half width is 5.4 * 16 / 9 = 9.6.
        var camera = o.AddComponent(new Camera2D { OrthographicSize = 5.4f });

        Near(new Vector2(960, 540), camera.WorldToScreen(new Vector3(3, 2, 0)));
        Near(new Vector2(1060, 440), camera.WorldToScreen(new Vector2(4, 3))); // y up in the world, down on the canvas
        // The bottom left corner of the canvas is the view's lowest X and Y in the world.
        var world = camera.ScreenToWorld(new Vector2(0, 1080));
        Near(new Vector2(3 - 9.6f, 2 - 5.4f), new Vector2(world.X, world.Y));
        Near(new Vector2(3 + 9.6f, 2 + 5.4f), camera.ViewBounds.Max);
        var back = camera.WorldToScreen(camera.ScreenToWorld(new Vector2(123, 456)));
        Near(new Vector2(123, 456), back);
        // Nothing assigns the main camera here; adding the component to a live scene is enough.
        Assert.Same(camera, host.RequireSystem<RenderSystem>().MainCamera);
        host.Quit();
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        // Allows a thousandth of a unit, since the conversions round in float and exact equality
        // would fail.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_then_start_and_culled_by_the_view()
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var render = host.RequireSystem<RenderSystem>();
        SpriteRenderer Add(string name, int layer, int order, float x)
        {
            var o = scene.CreateObject(name);
            o.Transform.Position = new Vector3(x, 0, 0);
            return o.AddComponent(new SpriteRenderer(Sprite(new Vector2(0.5f, 0.5f))) { SortingLayer = layer, SortingOrder = order });
        }
        // Layer wins over order: -5 is the lowest order here, yet layer 1 puts it last.
        Add("top", 1, -5, 0);
        // Added before a with the same layer and order, so the tie is settled by which came first
        // and not by name.
        Add("b", 0, 3, 0);
        Add("a", 0, 3, 0);
        var bottom = Add("bottom", 0, -1, 0);
        Add("far away", 0, 0, 100);
        var hidden = Add("disabled", 0, 0, 0);
        hidden.Enabled = false;

        // Too small on purpose for the four visible renderers; it is passed by ref so that the
        // call can put a larger array in its place. Only the first count entries are meaningful.
        var list = new Renderer[2];
        var count = render.CollectVisible(new Bounds2D(new Vector2(-5, -5), new Vector2(5, 5)), ref list);

        Assert.Equal(new[] { "bottom", "b", "a", "top" }, list.Take(count).Select(r => r.SceneObject.Name));

        // With order 4 it now follows b and a at 3, but stays below top, which is in a higher
        // layer.
        bottom.SortingOrder = 4; // a changed order takes effect at the next collection
        hidden.Enabled = true;
        count = render.CollectVisible(new Bounds2D(new Vector2(-5, -5), new Vector2(5, 5)), ref list);
        Assert.Equal(new[] { "disabled", "b", "a", "bottom", "top" }, list.Take(count).Select(r => r.SceneObject.Name));
        host.Quit();
    }

    [Fact]
    public void The_letterbox_keeps_16_by_9_inside_any_window()
    {
        var display = new Display(1000, 1000);
        // 1000 * 9 / 16 is 562.5, cut to 562, and the remaining 438 rows are split into 219 above
        // and below.
        Assert.Equal(new Rectangle(0, 219, 1000, 562), display.Viewport);
        Assert.Equal(new Vector2(0, 0), display.WindowToScreen(new Vector2(0, 219)));
        display.Resize(2560, 1080);
        // Now the height is the limit: 1080 * 16 / 9 = 1920, leaving (2560 - 1920) / 2 = 320 at
        // each side.
        Assert.Equal(new Rectangle(320, 0, 1920, 1080), display.Viewport);
        // Taking off the 320 pixel bar gives 960; the scale is 1 at this size.
        Assert.Equal(new Vector2(960, 540), display.WindowToScreen(new Vector2(1280, 540)));
    }
}
