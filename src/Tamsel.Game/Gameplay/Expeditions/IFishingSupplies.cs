using Tamsel.Content.Items;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>What Tamsel has at hand when the catch is worked out: the backpack's bait and gear, and what is worn.</summary>
public interface IFishingSupplies
{
    /// <summary>Whether the backpack holds an entry of <paramref name="item"/>.</summary>
    bool HasInBackpack(Item item);

    /// <summary>Units of <paramref name="item"/> in the backpack; 0 without an entry.</summary>
    int GetBackpackQuantity(Item item);

    bool IsWorn(WearableItem item);
}
