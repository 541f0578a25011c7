/*
 * Installs the managers for the backpack, the currencies, the wearables and the boosts. Each sits
 * on an object of the scene and works on state held in GameAssets; requests reach them through
 * event channels, so the senders need no reference to a manager. The backpack is built by
 * InventoryRig, the others here.
 */
using Tamsel.Events;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Rewards.Boosts;
using Tamsel.Gameplay.Rewards.Currencies;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>The backpack manager of the scene (also the item-received provider's grant rule).</summary>
    public BackpackManager Backpack { get; private set; } = null!;

    /// <summary>
    /// Set in scenes without a shell too, since the installer does not check GameUI; null until it
    /// has run.
    /// </summary>
    public CurrencyManager CurrencyManager { get; private set; } = null!;

    public WearablesManager WearablesManager { get; private set; } = null!;

    public BoostsManager BoostsManager { get; private set; } = null!;

    /// <summary>
    /// Order 100 puts this before the object pool (150) and the expedition run (200), which relies
    /// on the backpack's channels.
    /// </summary>
    [RigInstaller(Order = 100)]
    private void InstallInventory()
    {
        var assets = Assets;
        // The callback fills in what Install takes no argument for; a new dependency of the
        // backpack manager belongs here.
        Backpack = InventoryRig.Install(Scene, assets.Inventories, assets.InventoryChannels, assets.ExpeditionActivity, backpack =>
        {
            backpack.State = assets.State;
            backpack.QuestsState = assets.StoryQuests;
            backpack.WearablesState = assets.Wearables;
            backpack.AccountFlagsState = assets.AccountFlags;
            backpack.ShellsCurrency = assets.Shells;
            backpack.Analytics = assets.Analytics;
        });

        var currencies = Scene.CreateObject("CurrencyManager");
        CurrencyManager = currencies.AddComponent(new CurrencyManager
        {
            CurrenciesState = assets.Currencies,
            ShellsCurrency = assets.Shells,
            PebblesCurrency = assets.Pebbles,
            ShowShellsChangedAnimationEvent = assets.ShellsChanged,
            ShowPebblesChangedAnimationEvent = assets.PebblesChanged,
            Analytics = assets.Analytics,
        });
        // Both currencies report to the same two handlers. Either event may be null, in which case
        // that currency is not listened to for it.
        foreach (var currency in new[] { assets.Shells, assets.Pebbles })
        {
            if (currency.CurrencyReceivedEvent != null)
                currencies.Listen(currency.CurrencyReceivedEvent, CurrencyManager.HandleCurrencyReceived);
            if (currency.CurrencySpentEvent != null)
                currencies.Listen(currency.CurrencySpentEvent, CurrencyManager.HandleCurrencySpent);
        }
        currencies.Listen(assets.SeaShellCollected, CurrencyManager.OnSeaShellCollected);
        currencies.Listen(assets.TradePebblesForShells, CurrencyManager.HandleTradePebblesForShells);

        // It gets the backpack's state itself, not the BackpackManager, so wearing from and
        // unequipping to the backpack work on the inventory the assets hold.
        var wearables = Scene.CreateObject("WearablesManager");
        WearablesManager = wearables.AddComponent(new WearablesManager
        {
            WearablesState = assets.Wearables,
            BackpackState = assets.Inventories.Backpack,
            ItemTable = assets.Content.Items,
        });
        // Source and destination are told apart by channel: wardrobe and backpack each have their
        // own handler for putting on and for taking off.
        wearables.Listen(assets.WearWearableFromBackpack, WearablesManager.WearWearableFromBackpack);
        wearables.Listen(assets.WearWearableFromWardrobe, WearablesManager.WearWearableFromWardrobe);
        wearables.Listen(assets.AddWearableToWardrobe, WearablesManager.AddWearableToWardrobe);
        wearables.Listen(assets.UnequipWearableToWardrobe, WearablesManager.UnequipWearableItemToWardrobe);
        wearables.Listen(assets.UnequipWearableToBackpack, WearablesManager.UnequipWearableItemToBackpack);

        var boosts = Scene.CreateObject("BoostsManager");
        BoostsManager = boosts.AddComponent(new BoostsManager
        {
            BoostsState = assets.Boosts,
            PebblesCurrency = assets.Pebbles,
            Analytics = assets.Analytics,
        });
        // A single boost and the whole bundle arrive on separate channels and have separate
        // handlers.
        boosts.Listen(assets.BuyBoost, BoostsManager.HandleBoostBought);
        boosts.Listen(assets.BuyAllBoosts, BoostsManager.HandleBoostsBundleBought);
    }
}
