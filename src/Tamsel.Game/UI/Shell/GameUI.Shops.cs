/*
 * Builds the two shop screens and one manager for each shop in the content table. The names take
 * the shop's side: on the seller screen the player buys, on the buyer screen the player sells.
 * Each screen is given the channel that opens the other, and the shell's OpenShopSeller and
 * OpenShopBuyer listen to those channels, so switching always passes through the shell. Restock
 * requests travel from the seller screen's channels to the managers.
 */
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Shops;
using Tamsel.UI.Common;
using Tamsel.UI.ShopBuyer;
using Tamsel.UI.ShopSeller;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>The scene's shop managers, one per shop of the shops table.</summary>
    public IReadOnlyList<ShopManager> ShopManagers { get; private set; } = [];

    /// <summary>The buy screen, and with it one shop manager per shop and the switch from the sell screen.</summary>
    [ScreenInstaller(ShellDocuments.ShopSellerUI)]
    private UIScreen InstallShopSeller(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        assets.Content.Set.TryGet<Sound>("bought_sound", out var bought);
        var screen = documentObject.AddComponent(new ShopSellerUI(document)
        {
            ArrowsControl = documentObject.AddComponent(new ArrowsControl()),
            Shell = this,
            Game = assets.State,
            BackpackState = assets.Inventories.Backpack,
            CurrenciesState = assets.Currencies,
            ShellsCurrency = assets.Shells,
            ShopsState = assets.Shops,
            SoundEvent = assets.SoundEvent,
            ItemBoughtSound = bought,
            OpenShopBuyerEvent = assets.OpenShopBuyer,
            RequestDailyShopRestockEvent = assets.RequestDailyShopRestock,
            BuyShopRestockEvent = assets.BuyShopRestock,
        });
        documentObject.Listen(assets.Shops.ShopRestockedEvent, screen.OnShopRestockedEvent);
        // The shell's method drops the event during an expedition. Otherwise it checks whether the
        // buyer screen is still shown: coming from there, the seller screen is told it does not
        // open afresh.
        documentObject.Listen(assets.OpenShopSeller, OpenShopSeller);
        ShopManagers = InstallShopManagers(documentObject.Scene!, assets);
        return screen;
    }

    /// <summary>
    /// The sell screen; it makes no managers, as the seller screen's installer provides them for
    /// the scene.
    /// </summary>
    [ScreenInstaller(ShellDocuments.ShopBuyerUI)]
    private UIScreen InstallShopBuyer(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        assets.Content.Set.TryGet<Sound>("sold_sound", out var sold);
        var screen = documentObject.AddComponent(new ShopBuyerUI(document)
        {
            ArrowsControl = documentObject.AddComponent(new ArrowsControl()),
            Shell = this,
            Game = assets.State,
            BackpackState = assets.Inventories.Backpack,
            SoundEvent = assets.SoundEvent,
            ItemSoldSound = sold,
            ItemSoldEvent = assets.ItemSold,
            OpenShopSellerEvent = assets.OpenShopSeller,
        });
        documentObject.Listen(assets.OpenShopBuyer, OpenShopBuyer);
        return screen;
    }

    private static List<ShopManager> InstallShopManagers(Scene scene, GameAssets assets)
    {
        var managers = new List<ShopManager>();
        var root = scene.CreateObject("Shops");
        // The list follows the table's order, and an empty table gives an empty list with only the
        // "Shops" object made.
        foreach (var shop in assets.Content.Shops.Shops)
        {
            var shopObject = scene.CreateObject(shop.Key, root.Transform);
            var manager = shopObject.AddComponent(new ShopManager
            {
                State = assets.State,
                ShopsState = assets.Shops,
                Shop = shop,
                Schedule = assets.ShopRestockSchedule,
                ShellsCurrency = assets.Shells,
                Analytics = assets.Analytics,
            });
            // The managers share both channels, so one request is heard by all of them: with three
            // shops, it makes three handler calls.
            shopObject.Listen(assets.RequestDailyShopRestock, manager.OnRequestDailyShopRestockEvent);
            shopObject.Listen(assets.BuyShopRestock, manager.OnBuyShopRestockEvent);
            managers.Add(manager);
        }
        return managers;
    }
}
