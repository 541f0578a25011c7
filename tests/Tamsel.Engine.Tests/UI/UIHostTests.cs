/*
 * Runs a small scene, made of a camera, a crate that counts presses and a screen document, to
 * check how the UI shares pointer input and frames with the world. Both tests open the scene made
 * by Build and drive it through a chain of taps, steps and frames. The checks read counters that
 * run on from the start of the test, so an expected value is a total and moves if a tap is added
 * before it.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.UI;

public class UIHostTests
{
    /// <summary>
    /// OK spans 100 to 300 across and 100 to 200 down, so its centre is (200, 150). The badge's
    /// centre is 900 + 60 and 500 + 40, or (960, 540). The tests use both points as literal
    /// numbers, so moving an element here means changing them there.
    /// </summary>
    private const string Css = """
        #Container { flex-grow: 1; }
        #Ok { position: absolute; left: 100px; top: 100px; width: 200px; height: 100px; }
        #Badge { position: absolute; left: 900px; top: 500px; width: 120px; height: 80px; transition: opacity 0.5s linear; }
        #Badge.faded { opacity: 0; }
        """;

    private const string Markup = """
        <VisualElement name="Container" picking-mode="Ignore">
          <Button name="Ok" text="OK"/>
          <VisualElement name="Badge" picking-mode="Ignore"/>
        </VisualElement>
        """;

    private sealed class WorldTarget : Component, IPointerDownHandler
    {
        public int Presses { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Presses++;
    }

    /// <summary>
    /// The crate keeps its default position, in line with the camera, so that a tap at (960, 540)
    /// lands on it once no element takes the pointer.
    /// </summary>
    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera2D { OrthographicSize = 5.4f });
        var crate = scene.CreateObject("Crate");
        crate.AddComponent(new BoxCollider2D(new Vector2(3, 2)));
        crate.AddComponent(new WorldTarget());
        scene.CreateObject("Screen").AddComponent(new UIDocument(UITestKit.Document(Markup, Css, "Screen")));
    }

    [Fact]
    public void The_UI_takes_presses_on_its_elements_and_lets_the_rest_through_to_the_world()
    {
        using var scope = new TestScope();
        using var game = new SceneHarness(scope);
        game.Open(Build, "Scenes/UIHost");
        var clicks = 0;
        game.Element<Button>("Ok").Clicked += () => clicks++;
        var world = game.WorldObject("Crate").GetComponent<WorldTarget>()!;

        // OK's click must not reach the crate. The crate then goes to 1, stays at 1 while the
        // container takes the pointer, and reaches 2 when the screen is off. The last tap at (200,
        // 150) hits neither OK nor the crate.
        game.Tap("Ok")
            .AssertValue("clicks on OK", () => clicks, 1)
            .AssertValue("presses on the crate", () => world.Presses, 0)
            // The screen's container and the badge ignore the pointer: a press there reaches the crate behind.
            .TapAt(960, 540)
            .AssertValue("presses on the crate", () => world.Presses, 1)
            .Step("the container takes the pointer", () => game.Element("Container").PickingMode = PickingMode.Position)
            .TapAt(960, 540)
            .AssertValue("presses on the crate", () => world.Presses, 1)
            // A disabled screen leaves the panel: nothing of it is hit any more.
            .Step("the screen object is switched off", () => game.WorldObject("Screen").SetActive(false))
            .Frames(1)
            .TapAt(200, 150)
            .TapAt(960, 540)
            .AssertValue("clicks on OK", () => clicks, 1)
            .AssertValue("presses on the crate", () => world.Presses, 2);
    }

    [Fact]
    public void Frames_of_the_host_drive_transitions_and_scripts_find_elements_by_name()
    {
        using var scope = new TestScope();
        using var game = new SceneHarness(scope);
        game.Open(Build, "Scenes/UIHost");
        var badge = game.Element("Badge");
        var ends = 0;
        badge.RegisterCallback<TransitionEndEvent>(_ => ends++);

        // The fade lasts 0.5 s, so half opacity after 15 frames means frames of about 1/60 s. One
        // frame changes opacity by about 0.03, and the band of 0.05 either way allows for one
        // frame of difference. After 45 frames the fade is over, and a count of 1 shows that the
        // end event does not repeat on later frames.
        game.Step("the badge fades", () => badge.AddToClassList("faded"))
            .Frames(15)
            .Assert("the badge is half faded", () => badge.Resolved.Opacity is >= 0.45f and <= 0.55f)
            .Frames(30)
            .AssertValue("transition ends", () => ends, 1)
            .AssertValue("where a script taps OK", () => game.Host.RequireSystem<InputSystem>().TryResolveTarget("Ok", out var at) ? at : default, new Vector2(200, 150))
            .Step("OK is taken off the screen", () => game.Element("Ok").Style.Display = DisplayStyle.None)
            .Frames(1)
            .AssertHidden("Ok")
            .Assert("a script finds no OK to tap", () => !game.Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition("Ok", out _));
    }
}
