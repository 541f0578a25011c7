/*
 * Fixes the weighted table's key type to Offer; storage and conversion come from the base classes.
 */
using Tamsel.Content.Economy;

namespace Tamsel.Lib.Weighted;

/// <summary>Endless offers with their weights.</summary>
public sealed class WeightedOffersTable : WeightedTable<Offer>
{
    public WeightedOffersTable()
    {
    }

    public WeightedOffersTable(IDictionary<Offer, float> entries) : base(entries)
    {
    }
}
