using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Game.Tests.UI.ShopSeller;
using Tamsel.Services.Analytics;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Purchases;

/// <summary>The full game scene with a pebbles balance and, when the test wants one, its own store catalog.</summary>
internal sealed class PremiumFixture : IDisposable
{
    public const float Frame = GameSceneFixture.Frame;

    private readonly GameSceneFixture scene;

    /// <param name="catalog">The catalog's text in place of the shipped one (null: none at all); "" keeps the shipped one.</param>
    public PremiumFixture(int pebbles = 0, string? catalog = "")
    {
        scene = new GameSceneFixture(assets =>
        {
            if (catalog != "")
                assets.ProductCatalogText = () => catalog;
        });
        Pebbles = pebbles;
    }

    public GameHost Host => scene.Host;

    public GameAssets Assets => scene.Assets;

    public GameUI Shell => scene.Shell;

    public MemoryAnalyticsService Analytics => (MemoryAnalyticsService)Assets.Analytics;

    public LogCapture Log => scene.Log;

    public int Pebbles
    {
        get => Assets.Currencies.GetCurrencyAmount(Assets.Pebbles);
        set => Assets.State.Data.CurrenciesState.Currencies[Assets.Pebbles.Id] = value;
    }

    public int Shells
    {
        get => scene.Shells;
        set => scene.Shells = value;
    }

    public T Screen<T>() where T : UIScreen => Shell.Screen<T>()!;

    public void Tap(string name) => scene.Tap(name);

    public void Advance(float seconds) => scene.Advance(seconds);

    public void Dispose() => scene.Dispose();
}
