/*
 * Builds the purchases menu and the shells-trade screen, along with the store manager and the
 * endless-offers manager behind the menu. The parts talk through event channels taken from
 * GameAssets: the screens are given the channels for requests such as buying a product or an
 * offer, the managers listen for those two, and results reach the screens through further
 * listeners. InstallPurchasesMenu makes the store, the menu and then the managers, and sets the
 * links between them afterwards because they refer to one another.
 */
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Gameplay.Rewards.EndlessOffers;
using Tamsel.Services.Store;
using Tamsel.UI.Purchases;
using Tamsel.UI.ShellsTrade;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>Where the store's product catalog ships, under the assets.</summary>
    public const string ProductCatalogPath = "store/" + IAPManager.CatalogResourceName + ".json";

    /// <summary>The store of the scene; the purchases menu reads its packs from it.</summary>
    public IAPManager? IAPManager { get; private set; }

    /// <summary>
    /// Null until InstallPurchasesMenu has run, like the store manager above.
    /// </summary>
    public EndlessOffersManager? EndlessOffersManager { get; private set; }

    /// <summary>
    /// The purchases menu with its boosts and endless-offers pages, and with it the scene's store and
    /// endless-offers manager.
    /// </summary>
    [ScreenInstaller(ShellDocuments.PurchasesMenuUI)]
    private UIScreen InstallPurchasesMenu(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // The document's object must already belong to a scene, since both managers get objects of
        // their own in it.
        var scene = documentObject.Scene!;
        assets.Content.Set.TryGet<Sound>("bought_sound", out var bought);
        assets.Content.Set.TryGet<Sound>("offer_received_sound", out var received);
        var store = new DesktopStoreService();
        // The two page factories only run when the menu calls them, so BoostsUI and
        // EndlessOffersUI may still be null when an event arrives; that is why the listeners below
        // reach them with "?.".
        var menu = documentObject.AddComponent(new PurchasesMenuUI(document)
        {
            Shell = this,
            PurchaseProductEvent = assets.PurchaseProduct,
            Analytics = assets.Analytics,
            CreateBoostsUI = (_, page, overlay) => new BoostsUI(page, overlay, assets.Boosts, assets.Currencies, assets.Pebbles)
            {
                BuyBoostEvent = assets.BuyBoost,
                BuyAllBoostsEvent = assets.BuyAllBoosts,
                SoundEvent = assets.SoundEvent,
                BoughtSound = bought,
            },
            CreateEndlessOffersUI = (owner, page, overlay) => new EndlessOffersUI(owner, page, overlay, assets.EndlessOffers, assets.Currencies, assets.Pebbles, assets.Content.Offers)
            {
                RequestResetEndlessOffers = assets.RequestResetEndlessOffers,
                BuyOfferEvent = assets.BuyOffer,
                SoundEvent = assets.SoundEvent,
                OfferReceivedSound = received,
            },
        });
        // Store and menu need each other: the store has to exist first for the manager, so its
        // link to the menu can only be set once the menu is made.
        store.Confirmation = menu;

        // The store is made before the menu's creation so the menu finds it ready.
        var storeObject = scene.CreateObject("IAPManager");
        // The catalog is passed as a function, so its text is fetched when the manager asks for it
        // and not during this install.
        IAPManager = storeObject.AddComponent(new IAPManager
        {
            Store = store,
            LoadCatalogText = () => assets.ProductCatalogText(),
            PebblesCurrency = assets.Pebbles,
            Analytics = assets.Analytics,
            IAPStoreInitializedEvent = assets.IAPStoreInitialized,
            IAPPurchaseFailedEvent = assets.IAPPurchaseFailed,
        });
        menu.IAPManager = IAPManager;
        // A purchase goes round in a loop: the menu holds the PurchaseProduct channel, the manager
        // handles what is raised on it, and the failed and initialized channels given to the
        // manager lead back to the menu in the next two lines.
        storeObject.Listen(assets.PurchaseProduct, IAPManager.OnPurchaseProductEvent);
        documentObject.Listen(assets.IAPPurchaseFailed, menu.OnPurchaseFailed);
        documentObject.Listen(assets.IAPStoreInitialized, menu.OnStoreInitialized);

        EndlessOffersManager = InstallEndlessOffersManager(scene, assets);
        // Refreshed after the chain or a balance changed.
        documentObject.Listen(assets.OfferReceived, dto => menu.EndlessOffersUI?.ShowReceivedContainer(dto));
        documentObject.Listen(assets.EndlessOffers.EndlessOffersResetEvent, () => menu.EndlessOffersUI?.Load());
        documentObject.Listen(assets.Currencies.CurrencyChangedEvent, () =>
        {
            menu.BoostsUI?.Load();
            // Comparing with false covers two cases: a page not made yet gives null, which is not
            // false, and a page showing its received panel gives true. Both skip the reload, so a
            // balance change does not redraw the page under that panel.
            if (menu.EndlessOffersUI?.IsReceivedShown == false)
                menu.EndlessOffersUI.Load();
        });
        documentObject.Listen(assets.Boosts.BoostsChangedEvent, () => menu.BoostsUI?.Load());
        return menu;
    }

    [ScreenInstaller(ShellDocuments.ShellsTradeUI)]
    private UIScreen InstallShellsTrade(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        assets.Content.Set.TryGet<Sound>("purchase_sound", out var purchase);
        var screen = documentObject.AddComponent(new ShellsTradeUI(document)
        {
            Shell = this,
            CurrenciesState = assets.Currencies,
            PebblesCurrency = assets.Pebbles,
            TradePebblesForShellsEvent = assets.TradePebblesForShells,
            SoundEvent = assets.SoundEvent,
            PurchaseSound = purchase,
        });
        // A balance change reloads the screen only while it is shown and its trade button is not;
        // in the other cases the contents stay as they were.
        documentObject.Listen(assets.Currencies.CurrencyChangedEvent, () =>
        {
            if (screen.IsShown && !screen.IsTradeButtonShown)
                screen.Load();
        });
        return screen;
    }

    private static EndlessOffersManager InstallEndlessOffersManager(Scene scene, GameAssets assets)
    {
        var root = scene.CreateObject("EndlessOffersManager");
        // Free and paid offers are weighted in separate tables, told apart only by the flag passed
        // to OffersTableOf; swapping the two would offer paid entries as free ones.
        var manager = root.AddComponent(new EndlessOffersManager
        {
            State = assets.State,
            EndlessOffersState = assets.EndlessOffers,
            PebblesCurrency = assets.Pebbles,
            CurrenciesState = assets.Currencies,
            OfferReceivedEvent = assets.OfferReceived,
            EndlessOffersResetSchedule = assets.EndlessOffersResetSchedule,
            OffersTable = assets.Content.Offers,
            WeightedFreeOffersTable = assets.OffersTableOf(paid: false),
            WeightedPaidOffersTable = assets.OffersTableOf(paid: true),
            Analytics = assets.Analytics,
            Random = assets.Platform.Random,
        });
        // The endless-offers page holds these same two channels, so its requests arrive here
        // without the page knowing the manager.
        root.Listen(assets.RequestResetEndlessOffers, manager.OnRequestResetEndlessOffers);
        root.Listen(assets.BuyOffer, manager.BuyFirstOffer);
        return manager;
    }

    /// <summary>The shipped catalog's text; a missing or unreadable file reads as no catalog, and the store then says so to the player.</summary>
    public static string? ReadShippedCatalog()
    {
        var path = AssetPaths.Resolve(ProductCatalogPath);
        try
        {
            // The file can still vanish between the check and the read; that raises a
            // FileNotFoundException, which is an IOException and so also ends as null.
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            // UnauthorizedAccessException does not derive from IOException, so denied access needs
            // the separate catch below. Other exceptions reach the caller.
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
