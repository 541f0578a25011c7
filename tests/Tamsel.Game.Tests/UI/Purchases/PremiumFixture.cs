using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Scenes;
using Tamsel.Services.Analytics;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Purchases;

/// <summary>A headless game scene on the full rig over the run's real assets, with the store's catalog of the test's choosing.</summary>
internal sealed class PremiumFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StateTestHost stateHost = new(startUtc: new DateTime(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc));

    /// <param name="catalog">The catalog's text in place of the shipped one; "" keeps the shipped one.</param>
    public PremiumFixture(int pebbles = 0, string? catalog = "")
    {
        Host = stateHost.Host;
        Assets = GameAssets.Of(Host);
        if (catalog != "")
            Assets.ProductCatalogText = () => catalog;
        foreach (var (guid, path) in new[] { (GameScenes.HomeGuid, "Scenes/Home"), (GameScenes.PierGuid, "Scenes/Pier"), (GameScenes.MainMenuGuid, "Scenes/MainMenu") })
            Host.Scenes.Register(new Tamsel.Testing.LambdaScene(path, _ => { }, guid));
        Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/UnderTest", scene =>
        {
            foreach (var state in Assets.States)
                state.Load();
            Assets.AccountFlags.SetOnboardingFinished();
            Rig = GameSceneRig.Install(scene, Assets);
        }, Guid.NewGuid()));
        Host.Step(Frame);
        // The scene's start-up has read the save by now.
        Pebbles = pebbles;
    }

    public GameHost Host { get; }

    public GameAssets Assets { get; }

    public GameSceneRig Rig { get; private set; } = null!;

    public GameUI Shell => Rig.GameUI!;

    public MemoryAnalyticsService Analytics => (MemoryAnalyticsService)Assets.Analytics;

    public Tamsel.Engine.LogCapture Log => stateHost.Scope.Log;

    public int Pebbles
    {
        get => Assets.Currencies.GetCurrencyAmount(Assets.Pebbles);
        set => Assets.State.Data.CurrenciesState.Currencies[Assets.Pebbles.Id] = value;
    }

    public int Shells
    {
        get => Assets.Currencies.GetCurrencyAmount(Assets.Shells);
        set => Assets.State.Data.CurrenciesState.Currencies[Assets.Shells.Id] = value;
    }

    public T Screen<T>() where T : UIScreen => Shell.Screen<T>()!;

    public void Tap(string name)
    {
        Assert.True(Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition(name, out var at), $"nothing shown is called {name}");
        Host.ScriptedInput()!.Tap(at);
        Host.Step(Frame);
        Host.Step(Frame);
    }

    /// <summary>Lets real time pass frame by frame (input guards, countdowns, the balance count-up).</summary>
    public void Advance(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            stateHost.WallClock.Advance(TimeSpan.FromSeconds(Frame));
            Host.Step(Frame);
        }
    }

    public void Dispose() => stateHost.Dispose();
}
