using Tamsel.Content.Items;
using Tamsel.Gameplay.Inventory;

namespace Tamsel.UI.ShopSeller;

/// <summary>
/// How much of a shop item the player may buy: the backpack must have room (upgrades take no slot, a
/// stackable item already held needs none, every other unit takes one) and the shells must cover it.
/// </summary>
public static class PurchaseLimits
{
    /// <summary>Whether one unit can be bought at all.</summary>
    public static bool CanBuyOne(Item item, int buyCost, int shells, InventoryState backpack) =>
        HasRoomForOne(item, backpack) && shells - buyCost >= 0;

    /// <summary>Whether the picker may go from <paramref name="quantity"/> to one more.</summary>
    public static bool CanIncrement(Item item, int buyCost, int quantityLeft, int quantity, int shells, InventoryState backpack)
    {
        var next = quantity + 1;
        if (item.UpgradeType != null)
        {
            if (next > 1)
                return false;
        }
        else if (item.IsStackable)
        {
            if (IsFull(backpack) && backpack.GetQuantity(item.Id) == 0)
                return false;
        }
        else if (backpack.TotalSlots < next + backpack.TotalLoad)
        {
            return false;
        }
        return quantity < quantityLeft && shells - buyCost * next >= 0;
    }

    private static bool IsFull(InventoryState backpack) => backpack.TotalLoad >= backpack.TotalSlots;

    private static bool HasRoomForOne(Item item, InventoryState backpack) =>
        !IsFull(backpack) || item.UpgradeType != null || (item.IsStackable && backpack.GetQuantity(item.Id) > 0);
}
