/*
 * Fixes the weighted draw to Offer; preparing the running totals and drawing happen in the base
 * class.
 */
using Tamsel.Engine.Platform;
using Tamsel.Content.Economy;

namespace Tamsel.Lib.Weighted;

/// <summary>Draws from a <see cref="WeightedOffersTable"/>.</summary>
public sealed class WeightedOfferSelector : WeightedSelector<Offer>
{
    public WeightedOfferSelector(WeightedOffersTable table, UniformRandom? random = null) : base(table, random)
    {
    }
}
