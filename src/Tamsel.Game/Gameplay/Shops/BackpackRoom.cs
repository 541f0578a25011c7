using Tamsel.Content.Items;
using Tamsel.Gameplay.Quests;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Shops;

/// <summary>
/// What the shops and quests ask of the backpack: how full it is and how many of an item it holds,
/// read from the backpack's record in the save tree at the moment of asking.
/// </summary>
public sealed class BackpackRoom : IHeldItems
{
    private readonly GameState state;

    public BackpackRoom(GameState state) => this.state = state;

    private InventoryDto Backpack => state.Data.Inventory.Backpack;

    /// <summary>Slots in use.</summary>
    public int TotalLoad => Backpack.TotalLoad;

    public int TotalSlots => Backpack.TotalSlots;

    public bool IsFull => TotalLoad >= TotalSlots;

    /// <summary>The backpack's entries in its own order.</summary>
    public IReadOnlyList<InventoryItemDto> Items => Backpack.Items;

    public int GetHeldQuantity(Item item)
    {
        foreach (var entry in Backpack.Items)
        {
            if (entry.Id == item.Id)
                return entry.Quantity;
        }
        return 0;
    }
}
