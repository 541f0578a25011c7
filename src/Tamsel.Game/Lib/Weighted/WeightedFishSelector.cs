/*
 * Fixes the weighted draw to Fish; the base constructor reads the table, so fill it first.
 */
using Tamsel.Engine.Platform;
using Tamsel.Content.Fishing;

namespace Tamsel.Lib.Weighted;

/// <summary>Draws from a <see cref="WeightedFishTable"/>.</summary>
public sealed class WeightedFishSelector : WeightedSelector<Fish>
{
    public WeightedFishSelector(WeightedFishTable table, UniformRandom? random = null) : base(table, random)
    {
    }
}
