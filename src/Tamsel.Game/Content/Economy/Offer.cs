namespace Tamsel.Content.Economy;

/// <summary>An endless offer: something offered for pebbles, or free when <see cref="CostInPebbles"/> is 0.</summary>
public sealed class Offer : HasGuid
{
    public Grantable OfferedEntity { get; set; } = null!;

    public int Quantity { get; set; }

    public int CostInPebbles { get; set; }

    /// <summary>How likely the offer is drawn among the offers of its kind (free or paid); any number from 0 up.</summary>
    public float Weight { get; set; } = 1f;
}
