using Tamsel.Content.Items;

namespace Tamsel.Content.Fishing;

/// <summary>The bait that raises a fish's chance: carried, it multiplies the fish's weight (capped at 1).</summary>
public sealed class BaitCatchRate
{
    public const float MinCatchRateMultiplier = 1.0f;
    public const float MaxCatchRateMultiplier = 5.0f;

    /// <summary>The bait item (a consumable); none for a fish without bait.</summary>
    public Item? Item { get; set; }

    /// <summary>Factor on the fish's weight while the bait is in the backpack, 1 to 5.</summary>
    public float CatchRateMultiplier { get; set; } = MinCatchRateMultiplier;
}
