/*
 * Fixes the weighted draw to RewardItem, treating the table's values as relative weights, not as
 * independent chances.
 */
using Tamsel.Engine.Platform;
using Tamsel.Content.Expeditions;

namespace Tamsel.Lib.Weighted;

/// <summary>Draws from a <see cref="WeightedRewardItemTable"/>.</summary>
public sealed class WeightedRewardItemSelector : WeightedSelector<RewardItem>
{
    public WeightedRewardItemSelector(WeightedRewardItemTable table, UniformRandom? random = null) : base(table, random)
    {
    }
}
