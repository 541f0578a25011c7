using Tamsel.Content;
using Tamsel.Events.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// The channels through which items move (run-lifetime assets): one item-received channel per grant
/// source, so each source can send what does not fit to its own box, and the shop, expedition,
/// give-away and inventory channels.
/// </summary>
public sealed class InventoryChannels
{
    /// <param name="itemChannel">Where the item channels come from by name; the run's registry in the game,
    /// so content that names a channel (quest criteria count "ItemBought") holds the very same object.
    /// New channels when none is given.</param>
    /// <param name="inventoryChannel">The same for the inventory channels.</param>
    public InventoryChannels(Func<string, ItemEvent>? itemChannel = null, Func<string, InventoryEvent>? inventoryChannel = null)
    {
        itemChannel ??= name => new ItemEvent(name);
        inventoryChannel ??= name => new InventoryEvent(name);
        foreach (var source in Enum.GetValues<GrantableSource>())
            ItemReceived[source] = itemChannel("ItemReceived" + source);
        ItemBought = itemChannel("ItemBought");
        ItemSold = itemChannel("ItemSold");
        ItemConsumedByExpedition = itemChannel("ItemConsumedByExpedition");
        ItemGivenAway = itemChannel("ItemGivenAway");
        ItemDiscarded = inventoryChannel("ItemDiscarded");
        ItemMovedToInventory = inventoryChannel("ItemMovedToInventory");
        ItemMovedFromInventory = inventoryChannel("ItemMovedFromInventory");
        ItemMovedToStorageBox = inventoryChannel("ItemMovedToStorageBox");
    }

    public Dictionary<GrantableSource, ItemEvent> ItemReceived { get; } = new();

    public ItemEvent ItemBought { get; }

    public ItemEvent ItemSold { get; }

    public ItemEvent ItemConsumedByExpedition { get; }

    public ItemEvent ItemGivenAway { get; }

    public InventoryEvent ItemDiscarded { get; }

    /// <summary>First half of a move: the destination adds.</summary>
    public InventoryEvent ItemMovedToInventory { get; }

    /// <summary>Second half of a move: the source removes.</summary>
    public InventoryEvent ItemMovedFromInventory { get; }

    /// <summary>A received item that did not fit the backpack, on its way to a box; the shell tells the player.</summary>
    public InventoryEvent ItemMovedToStorageBox { get; }
}
