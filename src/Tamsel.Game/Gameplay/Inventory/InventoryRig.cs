using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// Puts the inventory's scene components into a game scene: the backpack manager, one manager per box,
/// the item-received provider, and the listeners that bind them to the item channels.
/// </summary>
public static class InventoryRig
{
    /// <summary>
    /// Builds the object "Inventory" in <paramref name="scene"/>. <paramref name="configure"/> sets the
    /// backpack manager's outside references (game state, quests, wearables, shells, analytics).
    /// </summary>
    public static BackpackManager Install(Scene scene, Inventories inventories, InventoryChannels channels, IExpeditionActivity? expeditions, Action<BackpackManager> configure)
    {
        var root = scene.CreateObject("Inventory");
        var backpack = root.AddComponent<BackpackManager>();
        backpack.InventoryState = inventories.Backpack;
        backpack.ExpeditionsState = expeditions;
        backpack.ItemMovedToStorageBoxEvent = channels.ItemMovedToStorageBox;
        backpack.InventoryStates = new List<InventoryState>(inventories.All);
        foreach (var (source, box) in inventories.OverflowBySource)
            backpack.ItemReceivedOverflowLocations[channels.ItemReceived[source]] = box;
        configure(backpack);

        var provider = root.AddComponent<ItemReceivedEventProvider>();
        provider.BackpackManager = backpack;
        foreach (var (source, channel) in channels.ItemReceived)
        {
            provider.ItemReceivedEventLookup[source] = channel;
            Listen(root, channel, backpack.HandleItemReceived);
        }
        Listen(root, channels.ItemBought, backpack.HandleItemBought);
        Listen(root, channels.ItemSold, backpack.HandleItemSold);
        Listen(root, channels.ItemConsumedByExpedition, backpack.HandleItemConsumedByExpedition);
        Listen(root, channels.ItemGivenAway, backpack.HandleItemGivenAway);
        ListenToMoves(root, backpack, channels);

        foreach (var box in inventories.Boxes)
        {
            var manager = scene.CreateObject(box.GetType().Name.Replace("State", "Manager"), root.Transform).AddComponent<StorageManager>();
            manager.InventoryState = box;
            manager.ExpeditionsState = expeditions;
            ListenToMoves(manager.SceneObject, manager, channels);
            Listen(manager.SceneObject, channels.ItemMovedToStorageBox, manager.HandleItemMovedToInventory);
        }
        return backpack;
    }

    private static void ListenToMoves(SceneObject owner, InventoryManager manager, InventoryChannels channels)
    {
        Listen(owner, channels.ItemDiscarded, manager.HandleItemDiscarded);
        Listen(owner, channels.ItemMovedToInventory, manager.HandleItemMovedToInventory);
        Listen(owner, channels.ItemMovedFromInventory, manager.HandleItemMovedFromInventory);
    }

    private static void Listen(SceneObject owner, ItemEvent channel, Action<ItemEventDto> response) =>
        Bind(owner.AddComponent<ItemEventListener>(), channel, response);

    private static void Listen(SceneObject owner, InventoryEvent channel, Action<InventoryEventDto> response) =>
        Bind(owner.AddComponent<InventoryEventListener>(), channel, response);

    private static void Bind<T>(GenericGameEventListener<T> listener, GenericGameEvent<T> channel, Action<T> response)
    {
        listener.GameEvent = channel;
        listener.Response!.Add(response);
    }
}
