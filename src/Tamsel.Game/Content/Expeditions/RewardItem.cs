using Tamsel.Content.Items;

namespace Tamsel.Content.Expeditions;

/// <summary>An item with a quantity, as expeditions bring it back and daily rewards hand it out.</summary>
public sealed class RewardItem : ContentAsset
{
    public Item Item { get; set; } = null!;

    /// <summary>The quantity of the reward (for an expedition: the most one roll can give).</summary>
    public int Quantity { get; set; } = 1;

    public override string ToString() => string.IsNullOrEmpty(Key) ? $"{Item?.Key} x{Quantity}" : Key;
}
