using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Presentation.Interaction;
using Tamsel.UI.Shell;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.UI.Shell;

/// <summary>
/// A headless game scene with the shell installed over the run's real assets, a tappable crate in
/// the world, and helpers to tap elements by name and let time pass.
/// </summary>
internal sealed class ShellFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StateTestHost stateHost;

    public ShellFixture(bool onboardingFinished = true, IExpeditionStatus? expeditions = null, Guid? sceneGuid = null, string scenePath = "Scenes/ShellTest")
    {
        stateHost = new StateTestHost();
        Host = stateHost.Host;
        Assets = GameAssets.Of(Host);
        SceneDefinition = new LambdaScene(scenePath, guid: sceneGuid ?? Guid.NewGuid(), build: Build);
        Host.Scenes.Register(SceneDefinition);
        // Empty stand-ins for the scenes the shell points at, unless the test plays in one of them.
        foreach (var (guid, path) in new[] { (GameScenes.PierGuid, "Scenes/Pier"), (GameScenes.HomeGuid, "Scenes/Home"), (GameScenes.MainMenuGuid, "Scenes/MainMenu") })
        {
            if (guid != SceneDefinition.Guid)
                Host.Scenes.Register(new LambdaScene(path, guid: guid, build: _ => { }));
        }
        Expeditions = expeditions;
        OnboardingFinished = onboardingFinished;
        Host.Scenes.LoadSceneNow(SceneDefinition);
        Host.Step(Frame);
    }

    public GameHost Host { get; }

    public GameAssets Assets { get; }

    public SceneDefinition SceneDefinition { get; }

    public IExpeditionStatus? Expeditions { get; }

    public bool OnboardingFinished { get; }

    public GameUI Shell { get; private set; } = null!;

    public int CrateTaps { get; private set; }

    public ScriptedInputSource Input => Host.ScriptedInput()!;

    public GameHUD HUD => Shell.HUD;

    public VisualElement Root(string document) => Shell.Root(document);

    public bool IsShown(string document) => Shell.IsUIDocumentOpen(document);

    /// <summary>The first shown element called <paramref name="name"/>, searched in the documents drawn on top first.</summary>
    public VisualElement Shown(string name)
    {
        var ui = Host.RequireSystem<UIHostSystem>();
        Assert.True(ui.TryResolveScreenPosition(name, out var at), $"nothing shown is called {name}");
        return ui.Panel.Pick(at) ?? throw new InvalidOperationException(name);
    }

    /// <summary>Taps the shown element called <paramref name="name"/> (press and release on two frames).</summary>
    public void Tap(string name)
    {
        Assert.True(Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition(name, out var at), $"nothing shown is called {name}");
        TapAt(at);
    }

    /// <summary>Taps at a point of the 1920x1080 reference screen.</summary>
    public void TapAt(Vector2 at)
    {
        Input.Tap(at);
        Host.Step(Frame);
        Host.Step(Frame);
    }

    /// <summary>Taps the crate standing in the middle of the world.</summary>
    public void TapCrate() => TapAt(new Vector2(960f, 540f));

    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
            Host.Step(Frame);
    }

    public void Dispose() => stateHost.Dispose();

    private void Build(Scene scene)
    {
        foreach (var state in Assets.States)
            state.Load();
        if (OnboardingFinished)
            Assets.AccountFlags.SetOnboardingFinished();
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera2D.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera2D { OrthographicSize = 5.4f });
        var crate = scene.CreateObject("Crate");
        crate.AddComponent(new BoxCollider2D(new Vector2(2f, 2f)));
        crate.AddComponent(new Clickable()).OnInteract.Add(() => CrateTaps++);
        Shell = GameUI.Install(scene, Assets);
        Shell.Expeditions = Expeditions;
    }
}
