/*
 * Fixes the weighted draw to Item; entries added to the table after construction are not drawn.
 */
using Tamsel.Engine.Platform;
using Tamsel.Content.Items;

namespace Tamsel.Lib.Weighted;

/// <summary>Draws from a <see cref="WeightedItemTable"/>.</summary>
public sealed class WeightedItemSelector : WeightedSelector<Item>
{
    public WeightedItemSelector(WeightedItemTable table, UniformRandom? random = null) : base(table, random)
    {
    }
}
