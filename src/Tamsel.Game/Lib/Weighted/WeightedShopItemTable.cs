using Tamsel.Content.Economy;

namespace Tamsel.Lib.Weighted;

/// <summary>Shop items weighted by their chance, for a shop's rotation.</summary>
public sealed class WeightedShopItemTable : WeightedTable<ShopItem>
{
    public WeightedShopItemTable()
    {
    }

    public WeightedShopItemTable(IDictionary<ShopItem, float> entries) : base(entries)
    {
    }
}
