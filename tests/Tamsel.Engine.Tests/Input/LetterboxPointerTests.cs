using Microsoft.Xna.Framework;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Input;

/// <summary>Window pixels on windows of other shapes than 16:9: the canvas sits between bars, and the pointer must land where the player sees it.</summary>
public class LetterboxPointerTests
{
    private sealed class Clicks(List<string> journal) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => journal.Add(SceneObject.Name);
    }

    [Theory]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]   // 5:4: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]  // 21:9: bars left and right
    [InlineData(1440, 900, 0, 45, 1440, 810)]     // 16:10
    [InlineData(1366, 768, 0, 0, 1365, 768)]      // a hair wider than 16:9: one column of bar
    [InlineData(3840, 2160, 0, 0, 3840, 2160)]
    public void The_canvas_corners_are_the_inner_corners_of_the_bars(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var display = new Display(windowWidth, windowHeight);

        Assert.Equal(new Rectangle(x, y, width, height), display.Viewport);
        AssertNear(Vector2.Zero, display.WindowToScreen(new Vector2(x, y)));
        AssertNear(Display.ReferenceSize, display.WindowToScreen(new Vector2(x + width, y + height)));
        AssertNear(new Vector2(x + width / 2f, y + height / 2f), display.ScreenToWindow(Display.ReferenceSize / 2f));
    }

    /// <summary>
    /// Camera at the origin, 100 canvas pixels per unit. "edge" straddles the canvas's left side,
    /// "above" lies wholly above its top (beyond the camera's view), "middle" is in the centre.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 340, 540, "edge")]     // just inside the left bar's inner side
    [InlineData(2560, 1080, 300, 540, "")]         // on the left bar: the part of "edge" nobody sees
    [InlineData(2560, 1080, 1280, 540, "middle")]
    [InlineData(1280, 1024, 10, 512, "edge")]
    [InlineData(1280, 1024, 640, 100, "")]         // on the top bar, over "above"
    [InlineData(1280, 1024, 640, 512, "middle")]
    public void A_click_at_a_window_pixel_reaches_only_what_is_drawn_there(int windowWidth, int windowHeight, float windowX, float windowY, string expected)
    {
        using var scope = new TestScope();
        var journal = new List<string>();
        var (host, _) = scope.Load(s =>
        {
            var camera = s.CreateObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent(new Camera2D { OrthographicSize = 5.4f });
            Add(s, journal, "edge", new Vector3(-10.5f, 0, 0));
            Add(s, journal, "above", new Vector3(0, 7f, 0));
            Add(s, journal, "middle", new Vector3(0, 0, 0));
        });
        host.Window.Resize(windowWidth, windowHeight);
        var input = host.ScriptedInput()!;
        input.PressesReachBeyondCanvas = false; // as the real mouse
        host.Step(0.016f);

        input.Tap(host.Display.WindowToScreen(new Vector2(windowX, windowY)));
        for (var i = 0; i < 3; i++)
            host.Step(0.016f);

        Assert.Equal(expected, string.Join(",", journal));
    }

    private static void Add(Scene scene, List<string> journal, string name, Vector3 at)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider2D(new Vector2(3, 2)));
        o.AddComponent(new Clicks(journal));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.5f, expected.X + 0.5f);
        Assert.InRange(actual.Y, expected.Y - 0.5f, expected.Y + 0.5f);
    }
}
