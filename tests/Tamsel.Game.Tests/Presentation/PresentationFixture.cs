using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Game.Tests.Content;
using Tamsel.Presentation;
using Tamsel.Presentation.Backdrops;

namespace Tamsel.Game.Tests.Presentation;

/// <summary>The shell as the world sees it: tagged "GameUI", with the two flags set by the test.</summary>
internal sealed class FakeShell : Component, IWorldInputGate
{
    public bool IsUIOpen { get; set; }

    public bool IsCameraPanning { get; set; }
}

/// <summary>
/// A headless scene with a main camera at the origin (half height 5.4, so 100 canvas pixels make one
/// world unit), the fake shell, and a picture from x = -20 to 20 bounding the camera.
/// </summary>
internal sealed class PresentationFixture
{
    public const float AreaHalfWidth = 20f;

    private PresentationFixture(GameHost host, Camera2D camera, FakeShell shell, AreaRenderer area)
    {
        Host = host;
        Camera = camera;
        Shell = shell;
        Area = area;
    }

    public GameHost Host { get; }

    public Camera2D Camera { get; }

    public FakeShell Shell { get; }

    public AreaRenderer Area { get; }

    public ScriptedInputSource Input => Host.ScriptedInput()!;

    public float CameraX => Camera.Transform.Position.X;

    /// <summary>Builds the scene; <paramref name="build"/> adds the objects under test.</summary>
    public static PresentationFixture Create(Action<Scene, Camera2D, AreaRenderer> build, float areaHalfHeight = 5.4f)
    {
        Camera2D camera = null!;
        FakeShell shell = null!;
        AreaRenderer area = null!;
        var host = GameHost.CreateHeadless();
        host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Test", scene =>
        {
            var shellObject = scene.CreateObject("GameUI");
            shellObject.Tag = WorldInputGateLookup.Tag;
            shell = shellObject.AddComponent(new FakeShell());
            area = scene.CreateObject("Area").AddComponent(new AreaRenderer(new Bounds2D(new Vector2(-AreaHalfWidth, -areaHalfHeight), new Vector2(AreaHalfWidth, areaHalfHeight))));
            var cameraObject = scene.CreateObject("Main Camera");
            cameraObject.Tag = Camera2D.MainCameraTag;
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            camera = cameraObject.AddComponent(new Camera2D { OrthographicSize = 5.4f });
            build(scene, camera, area);
        }));
        host.Step(1f / 60f);
        return new PresentationFixture(host, camera, shell, area);
    }

    public void Frames(int count, float delta = 1f / 60f) => Host.StepFrames(count, delta);

    /// <summary>Runs frames until the scripted input has played out, then one more.</summary>
    public void Play()
    {
        while (Input.PendingFrames > 0)
            Host.Step(1f / 60f);
        Host.Step(1f / 60f);
    }

    /// <summary>A canvas point that shows the world point (x, y) with the camera where it is now.</summary>
    public Vector2 Screen(float x, float y) => Camera.WorldToScreen(new Vector2(x, y));
}
