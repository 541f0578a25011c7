using Tamsel.Composition;
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Scenes;
using Tamsel.Time;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.ShopSeller;

/// <summary>A headless game scene on the full rig (backpack, currencies, shell, quest and shop managers) over the run's real assets.</summary>
internal sealed class GameSceneFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StateTestHost stateHost = new(startUtc: new DateTime(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc));

    /// <param name="prepare">Changes the run's assets before the scene is built (a store catalog of the test's own).</param>
    public GameSceneFixture(Action<GameAssets>? prepare = null)
    {
        Host = stateHost.Host;
        Assets = GameAssets.Of(Host);
        prepare?.Invoke(Assets);
        foreach (var (guid, path) in new[] { (GameScenes.HomeGuid, "Scenes/Home"), (GameScenes.PierGuid, "Scenes/Pier"), (GameScenes.MainMenuGuid, "Scenes/MainMenu") })
            Host.Scenes.Register(new Tamsel.Testing.LambdaScene(path, _ => { }, guid));
        Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/UnderTest", scene => Rig = GameSceneRig.Install(scene, Assets), Guid.NewGuid()));
        Host.Step(Frame);
        Assets.AccountFlags.SetOnboardingFinished();
    }

    public GameHost Host { get; }

    public GameAssets Assets { get; }

    public GameSceneRig Rig { get; private set; } = null!;

    /// <summary>What the game logged during the test.</summary>
    public Tamsel.Engine.LogCapture Log => stateHost.Scope.Log;

    public GameUI Shell => Rig.GameUI!;

    public T Get<T>(string key) where T : ContentAsset => Assets.Content.Set.Get<T>(key);

    public int Shells
    {
        get => Assets.Currencies.GetCurrencyAmount(Assets.Shells);
        set => Assets.State.Data.CurrenciesState.Currencies[Assets.Shells.Id] = value;
    }

    public VisualElement Root(string document) => Shell.Root(document);

    public void Tap(string name)
    {
        Assert.True(Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition(name, out var at), $"nothing shown is called {name}");
        Host.ScriptedInput()!.Tap(at);
        Host.Step(Frame);
        Host.Step(Frame);
    }

    /// <summary>Lets real time pass frame by frame (for the input guard and the once-a-second countdowns).</summary>
    public void Advance(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            stateHost.WallClock.Advance(TimeSpan.FromSeconds(Frame));
            Host.Step(Frame);
        }
    }

    /// <summary>Moves the wall clock on at once, as a player away from the game would find it.</summary>
    public void Jump(TimeSpan by) => stateHost.WallClock.Advance(by);

    public void Dispose() => stateHost.Dispose();
}
