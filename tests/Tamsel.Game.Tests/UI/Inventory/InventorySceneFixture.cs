using Tamsel.Composition;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Inventory;
using Tamsel.Scenes;
using Tamsel.Testing;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Inventory;

/// <summary>
/// A headless game scene built on the real rig (start-up, shell and every feature's managers) over a
/// fresh save, with taps by element name and an expedition switch the test can flip.
/// </summary>
internal sealed class InventorySceneFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StateTestHost stateHost = new();

    /// <param name="sceneGuid">The scene's id, for a test that plays in one of the game's scenes (the garden).</param>
    public InventorySceneFixture(string scenePath = "Scenes/InventoryTest", Action<Scene, GameSceneRig>? build = null, Guid? sceneGuid = null)
    {
        Host = stateHost.Host;
        Assets = GameAssets.Of(Host);
        Assets.ExpeditionActivity = Expeditions;
        var guid = sceneGuid ?? Guid.NewGuid();
        foreach (var (id, path) in new[] { (GameScenes.PierGuid, "Scenes/Pier"), (GameScenes.HomeGuid, "Scenes/Home"), (GameScenes.MainMenuGuid, "Scenes/MainMenu"), (GameScenes.TipsGuid, "Scenes/Tips") })
            Host.Scenes.Register(new LambdaScene(path, _ => { }, id));
        var underTest = new LambdaScene(scenePath, scene =>
        {
            Rig = GameSceneRig.Install(scene, Assets);
            Assets.AccountFlags.SetOnboardingFinished();
            build?.Invoke(scene, Rig);
        }, guid);
        Host.Scenes.Register(underTest);
        Host.Scenes.LoadSceneNow(underTest);
        Host.Step(Frame);
    }

    public GameHost Host { get; }

    public GameAssets Assets { get; }

    public GameSceneRig Rig { get; private set; } = null!;

    public GameUI Shell => Rig.GameUI!;

    public FakeExpeditions Expeditions { get; } = new();

    public Inventories Inventories => Assets.Inventories;

    public T Item<T>(string key) where T : Item => Assets.Content.Set.Get<T>(key);

    public Item Item(string key) => Item<Item>(key);

    public T Screen<T>() where T : UIScreen => Shell.Screen<T>()!;

    /// <summary>Whether an element called <paramref name="name"/> is shown and reachable by a tap.</summary>
    public bool IsShown(string name) => Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition(name, out _);

    public void Tap(string name)
    {
        Assert.True(Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition(name, out var at), $"nothing shown is called {name}");
        Host.ScriptedInput()!.Tap(at);
        Host.Step(Frame);
        Host.Step(Frame);
    }

    public void Advance(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
            Host.Step(Frame);
    }

    public void Dispose() => stateHost.Dispose();

    public sealed class FakeExpeditions : IExpeditionActivity
    {
        public bool Active { get; set; }

        public bool IsExpeditionActive() => Active;
    }
}
