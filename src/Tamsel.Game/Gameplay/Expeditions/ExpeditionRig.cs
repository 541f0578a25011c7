/*
 * Assembles one scene object that carries the fish collection, expedition and notification
 * managers, each supplied from GameAssets. The parts talk over shared channels: a listener on the
 * same object ties a channel to the method that answers it, so each manager is created before the
 * listeners that call it. With a GameUI, further listeners keep the expedition display and the
 * journal alert up to date. The expedition manager is returned for callers that need it, as
 * ExpeditionPins does for its taps.
 */
using Tamsel.Composition;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Gameplay.Inventory;
using Tamsel.Services.Notifications;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// Puts the scene components of the expeditions, the fish journal and the notifications into a game
/// scene, with the listeners that bind them to their channels.
/// </summary>
public static class ExpeditionRig
{
    /// <summary>A review is asked for once this many species are in the journal.</summary>
    public const int NumberOfSeenFishToRequestReview = 12;

    /// <summary>The boost that shortens every expedition once bought.</summary>
    public const string ExpeditionsBoostKey = "expeditions_boost";

    /// <summary>
    /// ExpeditionShellAdapter looks for the manager in the active scene, so the shell's expedition
    /// actions do nothing where that component is absent.
    /// </summary>
    public static ExpeditionManager Install(Scene scene, GameAssets assets, GameUI? gameUI)
    {
        var root = scene.CreateObject("Expeditions");
        root.AddComponent(new ExpeditionDataProvider { ExpeditionUnlockedEvent = assets.ExpeditionUnlocked });
        var collection = root.AddComponent(new FishCollectionManager { FishCollectionState = assets.FishCollection, PlayerState = assets.Player });
        Listen<FishEventDto>(root, new FishEventListener(), assets.FishCaught, collection.HandleFishCaught);

        // The lookup's result is not checked, so a missing boost does not stop the setup.
        assets.Content.Set.TryGet<Boost>(ExpeditionsBoostKey, out var boost);
        // The manager and its catch share one fish collection and one item-consumed channel. The
        // player level is passed as a method, not a number, so the catch can read it when needed,
        // whereas the selected expedition is read once, here.
        var manager = root.AddComponent(new ExpeditionManager
        {
            BoostsState = assets.Boosts,
            ExpeditionsBoost = boost,
            GameState = assets.State,
            AccountFlagsState = assets.AccountFlags,
            GameUI = gameUI,
            SceneState = assets.SceneState,
            FishCollectionState = assets.FishCollection,
            ExpeditionsState = assets.Expeditions,
            ExpeditionsTable = assets.Content.Expeditions,
            PlayerState = assets.Player,
            Analytics = assets.Analytics,
            ItemConsumedEvent = assets.InventoryChannels.ItemConsumedByExpedition,
            ExpeditionStartedEvent = assets.ExpeditionStarted,
            ExpeditionEndedEvent = assets.ExpeditionEnded,
            SendNotificationEvent = assets.SendNotification,
            CancelNotificationEvent = assets.CancelNotification,
            Catch = new ExpeditionCatch(new BackpackFishingSupplies(assets.Inventories.Backpack, assets.Wearables), assets.FishCollection, assets.Player.GetPlayerLevel)
            {
                ItemConsumedEvent = assets.InventoryChannels.ItemConsumedByExpedition,
                RequestIAReview = assets.RequestIAReview,
                NumberOfSeenFishToRequestReview = NumberOfSeenFishToRequestReview,
            },
            Expedition = assets.SelectedExpedition,
        });
        Listen<ExpeditionEventDto>(root, new ExpeditionEventListener(), assets.ExpeditionUnlocked, manager.AddNewExpedition);

        var notifications = root.AddComponent(new NotificationsManager { Service = assets.Notifications });
        // These are the same two channels the expedition manager was given above, so what it
        // raises on them arrives here. Each needs its own listener, since a listener holds a
        // single channel.
        Listen<NotificationEventDto>(root, new NotificationEventListener(), assets.SendNotification, notifications.SendNotification);
        Listen<NotificationEventDto>(root, new NotificationEventListener(), assets.CancelNotification, notifications.CancelNotification);

        // Start and end share one handler. Without a GameUI only these screen updates are left
        // out.
        if (gameUI != null)
        {
            Listen<ExpeditionEventDto>(root, new ExpeditionEventListener(), assets.ExpeditionStarted, gameUI.OnExpeditionStateChanged);
            Listen<ExpeditionEventDto>(root, new ExpeditionEventListener(), assets.ExpeditionEnded, gameUI.OnExpeditionStateChanged);
            // This channel's listener takes its channel and response in the constructor, so it
            // does not go through Listen.
            root.AddComponent(new GameEventListener(assets.FishCollection.FishCollectionChanged, gameUI.UpdateJournalAlert));
        }
        return manager;
    }

    /// <summary>
    /// Channel and response are set before the listener is attached, so it is already complete when
    /// the owner receives it.
    /// </summary>
    private static void Listen<T>(SceneObject owner, GenericGameEventListener<T> listener, GenericGameEvent<T> channel, Action<T> response)
    {
        listener.GameEvent = channel;
        listener.Response!.Add(response);
        owner.AddComponent(listener);
    }
}
