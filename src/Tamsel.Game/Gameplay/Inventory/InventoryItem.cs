using Tamsel.Content.Items;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// One held item: the content item and the very save record that holds its quantity, so a change of
/// quantity is at once a change of the save tree.
/// </summary>
public sealed class InventoryItem
{
    public InventoryItem(Item? item, InventoryItemDto data)
    {
        Item = item;
        Data = data;
    }

    /// <summary>The item from the item table; null when the stored id is not in the table (the record stays in the save).</summary>
    public Item? Item { get; }

    public InventoryItemDto Data { get; }

    public int Quantity => Data.Quantity;
}
