using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events;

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
            root.Listen(channel, backpack.HandleItemReceived);
        }
        root.Listen(channels.ItemBought, backpack.HandleItemBought);
        root.Listen(channels.ItemSold, backpack.HandleItemSold);
        root.Listen(channels.ItemConsumedByExpedition, backpack.HandleItemConsumedByExpedition);
        root.Listen(channels.ItemGivenAway, backpack.HandleItemGivenAway);
        ListenToMoves(root, backpack, channels);

        foreach (var box in inventories.Boxes)
        {
            var manager = scene.CreateObject(box.GetType().Name.Replace("State", "Manager"), root.Transform).AddComponent<StorageManager>();
            manager.InventoryState = box;
            manager.ExpeditionsState = expeditions;
            ListenToMoves(manager.SceneObject, manager, channels);
            manager.SceneObject.Listen(channels.ItemMovedToStorageBox, manager.HandleItemMovedToInventory);
        }
        return backpack;
    }

    private static void ListenToMoves(SceneObject owner, InventoryManager manager, InventoryChannels channels)
    {
        owner.Listen(channels.ItemDiscarded, manager.HandleItemDiscarded);
        owner.Listen(channels.ItemMovedToInventory, manager.HandleItemMovedToInventory);
        owner.Listen(channels.ItemMovedFromInventory, manager.HandleItemMovedFromInventory);
    }
}
