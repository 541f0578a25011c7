using Tamsel.Content.Expeditions;

namespace Tamsel.Lib.Weighted;

/// <summary>Reward items with a value each: on an expedition, the independent chance from 0 to 1 that the reward comes back.</summary>
public sealed class WeightedRewardItemTable : WeightedTable<RewardItem>
{
    public WeightedRewardItemTable()
    {
    }

    public WeightedRewardItemTable(IDictionary<RewardItem, float> entries) : base(entries)
    {
    }
}
