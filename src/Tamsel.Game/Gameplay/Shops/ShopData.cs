using Tamsel.State.Records;

namespace Tamsel.Gameplay.Shops;

/// <summary>A shop's stored record with its entries paired to their content, in stored order.</summary>
public sealed class ShopData
{
    public ShopData(ShopDto data) => Data = data;

    /// <summary>Shop item id to entry, in the order of <see cref="ShopDto.ShopItems"/>.</summary>
    public OrderedDictionary<string, ShopItemData> ItemsCache { get; } = new(StringComparer.Ordinal);

    public ShopDto Data { get; }
}
