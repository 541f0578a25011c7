/*
 * Checks how scripted mouse, touch and scroll input travels through the InputSystem to colliders
 * in the world and to UI claimers. Each test gets a running scene from World, scripts input at
 * positions converted by Canvas, and steps the host so that the input is dispatched. Target
 * objects write their callbacks to one shared journal, so both the receivers and the order of the
 * calls can be asserted. Claimer plays the part of the UI, and the tests that add one also read
 * the InputSystem's own claim and scroll state.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Input;

public class PointerDispatchTests
{
    private sealed class Target(List<string> journal) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerDown(PointerEventData e) => journal.Add($"{SceneObject.Name}.down");

        public void OnPointerUp(PointerEventData e) => journal.Add($"{SceneObject.Name}.up");

        public void OnPointerClick(PointerEventData e) => journal.Add($"{SceneObject.Name}.click");

        public void OnPointerEnter(PointerEventData e) => journal.Add($"{SceneObject.Name}.enter");

        public void OnPointerExit(PointerEventData e) => journal.Add($"{SceneObject.Name}.exit");
    }

    /// <summary>
    /// Claims presses and scrolls wherever the given predicate holds, and keeps each event it is
    /// offered, claimed or not, so a test can look for events the world never heard of.
    /// </summary>
    private sealed class Claimer(Func<Vector2, bool> over) : IPointerClaimer
    {
        public List<PointerEvent> Seen { get; } = new();

        public bool HandlePointerEvent(in PointerEvent pointerEvent)
        {
            Seen.Add(pointerEvent);
            // The "or" belongs to the pattern, so the position test applies to Down and Scroll
            // alike. Other kinds return false, but they are already in Seen by then, which is how
            // the release of a claimed press can be found.
            return pointerEvent.Kind is PointerEventKind.Down or PointerEventKind.Scroll && over(pointerEvent.Position);
        }

        public bool IsPointerOverUI(Vector2 screenPosition) => over(screenPosition);
    }

    /// <summary>Camera at the origin, 100 canvas pixels per unit: world (x, y) is canvas (960 + 100x, 540 - 100y).</summary>
    private static (GameHost Host, ScriptedInputSource Input, List<string> Journal, Scene Scene) World(TestScope scope)
    {
        var journal = new List<string>();
        var (host, scene) = scope.Load(s =>
        {
            var camera = s.CreateObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent(new Camera2D { OrthographicSize = 5.4f });
            // With boxes 3 wide and 2 high, "back" covers x from -1.5 to 1.5, "front" from -0.5 to
            // 2.5 and "side" from 2.5 to 5.5. Only "back" and "front" overlap, between -0.5 and
            // 1.5; moving one of them changes what the test positions hit.
            Add(s, journal, "back", new Vector3(0, 0, 0), 0);
            Add(s, journal, "front", new Vector3(1, 0, 0), 5);
            Add(s, journal, "side", new Vector3(4, 0, 0), 0);
        });
        host.Step(0.016f);
        return (host, host.ScriptedInput()!, journal, scene);
    }

    private static void Add(Scene scene, List<string> journal, string name, Vector3 at, int order)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider2D(new Vector2(3, 2)));
        o.AddComponent(new SpriteRenderer(null, order));
        o.AddComponent(new Target(journal));
    }

    /// <summary>
    /// World y points up and canvas y points down, hence the minus: (0.5, 0) becomes (1010, 540)
    /// and (0, 4) becomes (960, 140).
    /// </summary>
    private static Vector2 Canvas(float x, float y) => new(960 + 100 * x, 540 - 100 * y);

    [Theory]
    [InlineData(0.5f, "front")] // both back and front contain it: the higher sorting order wins
    [InlineData(-1f, "back")]
    [InlineData(4.5f, "side")]
    public void A_tap_clicks_the_top_most_collider_under_the_pointer(float x, string expected)
    {
        using var scope = new TestScope();
        var (host, input, journal, _) = World(scope);
        input.Tap(Canvas(x, 0));
        host.Step(0.016f);
        host.Step(0.016f);

        // Hover entries are filtered out because the pointer's arrival over an object is
        // journalled too. What remains must be in order, with the release reported before the
        // click.
        Assert.Equal(new[] { $"{expected}.down", $"{expected}.up", $"{expected}.click" }, journal.Where(l => !l.EndsWith("enter") && !l.EndsWith("exit")));
    }

    [Fact]
    public void Releasing_over_another_object_tells_the_pressed_object_up_but_is_no_click()
    {
        using var scope = new TestScope();
        var (host, input, journal, _) = World(scope);
        // The drag starts on "back" alone and ends inside "side". The release belongs to the
        // object that was pressed, so "side" must hear neither an up nor a click.
        input.Drag(Canvas(-1, 0), Canvas(4.5f, 0), 3);
        for (var i = 0; i < 6; i++)
            host.Step(0.016f);

        Assert.Equal(new[] { "back.down", "back.up" }, journal.Where(l => l.EndsWith("down") || l.EndsWith("up") || l.EndsWith("click")));
    }

    [Fact]
    public void Hover_enters_and_exits_objects_as_the_mouse_moves()
    {
        using var scope = new TestScope();
        var (host, input, journal, _) = World(scope);
        input.MoveMouse(Canvas(-1, 0));
        host.Step(0.016f);
        input.MoveMouse(Canvas(0.5f, 0));
        host.Step(0.016f);
        // This point is 4 units up, while the boxes end at y = 1, so "front" is left and nothing
        // is entered. In the step before, "front" covers "back", which therefore exits although
        // the pointer is still inside its box.
        input.MoveMouse(Canvas(0, 4));
        host.Step(0.016f);

        Assert.Equal(new[] { "back.enter", "back.exit", "front.enter", "front.exit" }, journal);
    }

    [Fact]
    public void A_press_the_UI_claims_never_reaches_the_world_and_its_release_goes_only_to_the_UI()
    {
        using var scope = new TestScope();
        var (host, input, journal, _) = World(scope);
        // Canvas x 960 is world x 0, so the tap at -1 (pixel 860) is claimed and the one at 0.5
        // (pixel 1010) is not.
        var claimer = new Claimer(p => p.X < 960); // the left half of the canvas is covered by UI
        host.RequireSystem<InputSystem>().AddClaimer(claimer);

        input.Tap(Canvas(-1, 0));   // over the UI: the world hears nothing, hover is suppressed
        input.Tap(Canvas(0.5f, 0)); // right of the UI: the world gets it
        for (var i = 0; i < 5; i++)
            host.Step(0.016f);

        // No entry for "back" may appear, not even an enter, although the first tap lies on its
        // box.
        Assert.Equal(new[] { "front.enter", "front.down", "front.up", "front.click" }, journal);
        Assert.Contains(claimer.Seen, e => e.Kind == PointerEventKind.Up && e.Position.X < 960);
        Assert.Contains(claimer.Seen, e => e.Kind == PointerEventKind.Down && e.Position.X > 960); // offered first, declined
    }

    [Fact]
    public void Claimed_pointers_are_reported_so_world_drags_can_ignore_them_and_a_claimed_scroll_is_zero_for_the_world()
    {
        using var scope = new TestScope();
        var (host, input, _, _) = World(scope);
        var system = host.RequireSystem<InputSystem>();
        system.AddClaimer(new Claimer(p => p.X < 960));

        input.MoveMouse(Canvas(-1, 0));
        input.SetButton(MouseButton.Left, true);
        input.Scroll(2);
        host.Step(0.016f);
        // Press and scroll both happen at pixel 860, inside the claimed half. The world's scroll
        // reads zero, while the raw value still shows the 2 that was scripted.
        Assert.True(system.IsClaimedByUI(PointerEvent.MousePointerId));
        Assert.Equal(0f, system.ScrollDelta);
        Assert.Equal(2f, system.RawScrollDelta);

        // Releasing the button ends the claim, and the pointer moves to pixel 1160, outside the
        // claimed half, so the next scroll reaches the world unchanged.
        input.SetButton(MouseButton.Left, false);
        input.MoveMouse(Canvas(2, 0));
        input.Scroll(-1);
        host.Step(0.016f);
        Assert.False(system.IsClaimedByUI(PointerEvent.MousePointerId));
        Assert.Equal(-1f, system.ScrollDelta);
    }

    [Fact]
    public void Touches_report_their_phase_and_movement_per_frame()
    {
        using var scope = new TestScope();
        var (host, input, journal, _) = World(scope);
        var system = host.RequireSystem<InputSystem>();
        // The 3 is the touch's id, whereas GetTouch takes an index into the current touches, so
        // the only touch is found at 0.
        input.SetTouch(3, Canvas(-1, 0));
        host.Step(0.016f);
        Assert.Equal(TouchPhase.Began, system.GetTouch(0).Phase);

        input.SetTouch(3, Canvas(-1, 0) + new Vector2(30, -5));
        host.Step(0.016f);
        Assert.Equal((TouchPhase.Moved, new Vector2(30, -5)), (system.GetTouch(0).Phase, system.GetTouch(0).DeltaPosition));

        host.Step(0.016f);
        Assert.Equal(TouchPhase.Stationary, system.GetTouch(0).Phase);

        // A lifted touch stays listed for one more frame with the phase Ended, so that frame still
        // counts one touch; the next step removes it.
        input.LiftTouch(3);
        host.Step(0.016f);
        Assert.Equal((1, TouchPhase.Ended), (system.TouchCount, system.GetTouch(0).Phase));
        host.Step(0.016f);
        Assert.Equal(0, system.TouchCount);
        // The move of 30 pixels is 0.3 units and ends at x = -0.7, still left of where "front"
        // begins at -0.5. Press and release thus both fall on "back", which makes it a click.
        Assert.Equal(new[] { "back.down", "back.up", "back.click" }, journal.Where(l => !l.EndsWith("enter") && !l.EndsWith("exit")));
    }
}
