using Tamsel.Content.Economy;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Shops;

/// <summary>A stored shop entry paired with its content record; rebuilt at every load, never stored.</summary>
public sealed class ShopItemData
{
    public ShopItemData(ShopItem shopItem, ShopItemDto data)
    {
        ShopItem = shopItem;
        Data = data;
    }

    public ShopItem ShopItem { get; }

    /// <summary>The entry of the save tree itself.</summary>
    public ShopItemDto Data { get; }
}
