using Tamsel.Content.Economy;
using Tamsel.Content.Items;

namespace Tamsel.Content.Fishing;

/// <summary>A daily fish-crate request: a letter asks for some items, another thanks the player when they are handed over.</summary>
public sealed class FishCrateRequest : HasGuid
{
    public string Name { get; set; } = "";

    public Letter RequestLetter { get; set; } = null!;

    public Item RequestItem { get; set; } = null!;

    public int RequestItemQuantity { get; set; }

    public Letter RewardLetter { get; set; } = null!;
}
