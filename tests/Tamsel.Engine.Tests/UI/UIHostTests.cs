/*
 * Runs a UIDocument inside a headless GameHost to check how the screen and the world share the
 * pointer and how host frames drive the UI. Build loads a scene with a camera, a crate that counts
 * presses and the document; Tap scripts a press and steps the host. The tests then compare the
 * counts on both sides. The tapped points depend on the positions in Css and on the crate standing
 * in the middle of the view, behind Badge.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class UIHostTests
{
    /// <summary>
    /// Ok covers x 100 to 300 and y 100 to 200, so its centre is (200, 150). Badge covers x 900 to
    /// 1020 and y 500 to 580, which takes in (960, 540), the point tapped to reach the crate.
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
    /// Passes the building of the scene to a delegate, so Build can keep hold of the objects made
    /// inside it.
    /// </summary>
    private sealed class LambdaScene(Action<Scene> build) : SceneDefinition
    {
        public override Guid Guid { get; } = Guid.NewGuid();

        public override string Path => "Scenes/UIHost";

        public override void Build(Scene scene) => build(scene);
    }

    private static (GameHost Host, ScriptedInputSource Input, UIDocument Document, WorldTarget World) Build()
    {
        var host = GameHost.CreateHeadless();
        UIDocument document = null!;
        WorldTarget world = null!;
        // document and world are null until this delegate has run, so the scene must be loaded
        // before they are returned.
        host.Scenes.LoadSceneNow(new LambdaScene(scene =>
        {
            var camera = scene.CreateObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent(new Camera2D { OrthographicSize = 5.4f });
            var crate = scene.CreateObject("Crate");
            crate.AddComponent(new BoxCollider2D(new Vector2(3, 2)));
            world = crate.AddComponent(new WorldTarget());
            document = scene.CreateObject("Screen").AddComponent(new UIDocument(UITestKit.Document(Markup, Css, "Screen")));
        }));
        host.Step(1f / 60f);
        return (host, host.ScriptedInput()!, document, world);
    }

    private static void Tap(GameHost host, ScriptedInputSource input, Vector2 point)
    {
        // The tap is scripted first and played by the two steps after it; counts are read only
        // once both frames are done.
        input.Tap(point);
        host.Step(1f / 60f);
        host.Step(1f / 60f);
    }

    [Fact]
    public void The_UI_takes_presses_on_its_elements_and_lets_the_rest_through_to_the_world()
    {
        var (host, input, document, world) = Build();
        var ok = document.RootVisualElement.Q<Button>("Ok")!;
        var clicks = 0;
        ok.Clicked += () => clicks++;

        Tap(host, input, new Vector2(200, 150));
        Assert.Equal(1, clicks);
        Assert.Equal(0, world.Presses);

        // The screen's container and the badge ignore the pointer: a press there reaches the crate behind.
        Tap(host, input, new Vector2(960, 540));
        Assert.Equal(1, world.Presses);

        // Container grows over the whole screen, so once it can be picked it takes the press
        // itself and the crate's count stays at 1.
        document.RootVisualElement.Q("Container")!.PickingMode = PickingMode.Position;
        Tap(host, input, new Vector2(960, 540));
        Assert.Equal(1, world.Presses);

        // A disabled screen leaves the panel: nothing of it is hit any more.
        document.SceneObject.SetActive(false);
        host.Step(1f / 60f);
        // This point misses the crate as well, so of the two taps only the one at (960, 540)
        // raises the world's count, from 1 to 2.
        Tap(host, input, new Vector2(200, 150));
        Tap(host, input, new Vector2(960, 540));
        Assert.Equal(1, clicks);
        Assert.Equal(2, world.Presses);
    }

    [Fact]
    public void Frames_of_the_host_drive_transitions_and_scripts_find_elements_by_name()
    {
        var (host, _, document, _) = Build();
        var badge = document.RootVisualElement.Q("Badge")!;
        var ends = 0;
        badge.RegisterCallback<TransitionEndEvent>(_ => ends++);

        badge.AddToClassList("faded");
        host.StepFrames(15, 1f / 60f);
        // 15 frames are 0.25 s, half of the 0.5 s fade. One frame is worth about 0.033 of opacity,
        // so the range allows for being a frame off.
        Assert.InRange(badge.Resolved.Opacity, 0.45f, 0.55f);
        // 45 frames in all are 0.75 s, well past the end of the fade, and still only one end is
        // counted.
        host.StepFrames(30, 1f / 60f);
        Assert.Equal(1, ends);

        Assert.True(host.RequireSystem<InputSystem>().TryResolveTarget("Ok", out var at));
        // The target resolves to the centre of the button: 100 + 200 / 2 and 100 + 100 / 2.
        Assert.Equal(new Vector2(200, 150), at);
        document.RootVisualElement.Q("Ok")!.Style.Display = DisplayStyle.None;
        // The step lets the new display value take effect; after it the element no longer resolves
        // to a position.
        host.Step(1f / 60f);
        Assert.False(host.RequireSystem<UIHostSystem>().TryResolveScreenPosition("Ok", out _));
    }
}
