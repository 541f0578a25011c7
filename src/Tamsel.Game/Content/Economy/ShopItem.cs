using Tamsel.Content.Items;

namespace Tamsel.Content.Economy;

/// <summary>One line of a shop's stock: what is sold, for how much, how many, and how it rotates.</summary>
public sealed class ShopItem : HasGuid
{
    public const float MinProb = 0.0f;
    public const float MaxProb = 1.0f;

    public Item Item { get; set; } = null!;

    public int BuyCost { get; set; }

    /// <summary>Lower values are shown first.</summary>
    public int ShopDisplayOrder { get; set; }

    /// <summary>The quantity refills to <see cref="MaxQty"/> at each restock.</summary>
    public bool DoesRefresh { get; set; }

    public int MaxQty { get; set; }

    /// <summary>Takes part in the rotation; an item that does not rotate is always shown.</summary>
    public bool DoesRotate { get; set; }

    /// <summary>Weight in the rotation draw, 0 to 1.</summary>
    public float Chance { get; set; }
}
