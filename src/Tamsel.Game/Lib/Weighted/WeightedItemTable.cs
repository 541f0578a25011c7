using Tamsel.Content.Items;

namespace Tamsel.Lib.Weighted;

/// <summary>Items with their weights, for item spawners.</summary>
public sealed class WeightedItemTable : WeightedTable<Item>
{
    public WeightedItemTable()
    {
    }

    public WeightedItemTable(IDictionary<Item, float> entries) : base(entries)
    {
    }
}
