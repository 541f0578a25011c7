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
    public InventoryChannels()
    {
        foreach (var source in Enum.GetValues<GrantableSource>())
            ItemReceived[source] = new ItemEvent("ItemReceived" + source);
    }

    public Dictionary<GrantableSource, ItemEvent> ItemReceived { get; } = new();

    public ItemEvent ItemBought { get; } = new("ItemBought");

    public ItemEvent ItemSold { get; } = new("ItemSold");

    public ItemEvent ItemConsumedByExpedition { get; } = new("ItemConsumedByExpedition");

    public ItemEvent ItemGivenAway { get; } = new("ItemGivenAway");

    public InventoryEvent ItemDiscarded { get; } = new("ItemDiscarded");

    /// <summary>First half of a move: the destination adds.</summary>
    public InventoryEvent ItemMovedToInventory { get; } = new("ItemMovedToInventory");

    /// <summary>Second half of a move: the source removes.</summary>
    public InventoryEvent ItemMovedFromInventory { get; } = new("ItemMovedFromInventory");

    /// <summary>A received item that did not fit the backpack, on its way to a box; the shell tells the player.</summary>
    public InventoryEvent ItemMovedToStorageBox { get; } = new("ItemMovedToStorageBox");
}
