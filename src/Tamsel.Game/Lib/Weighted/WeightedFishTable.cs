using Tamsel.Content.Fishing;

namespace Tamsel.Lib.Weighted;

/// <summary>Fish with their weights: an expedition's catchable fish, and the per-catch table an expedition run builds.</summary>
public sealed class WeightedFishTable : WeightedTable<Fish>
{
    public WeightedFishTable()
    {
    }

    public WeightedFishTable(IDictionary<Fish, float> entries) : base(entries)
    {
    }
}
