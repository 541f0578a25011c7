/*
 * Passes each question of ExpeditionCatch straight to the backpack or wardrobe state and stores no
 * answers, so every attempt reads current stock.
 */
using Tamsel.Content.Items;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>The catch's view of the real backpack and wardrobe.</summary>
public sealed class BackpackFishingSupplies : IFishingSupplies
{
    public BackpackFishingSupplies(BackpackState backpackState, WearablesState wearablesState)
    {
        BackpackState = backpackState;
        WearablesState = wearablesState;
    }

    public BackpackState BackpackState { get; }

    public WearablesState WearablesState { get; }

    public bool HasInBackpack(Item item) => BackpackState.TryGetItem(item.Id, out _);

    /// <summary>
    /// Asked after the attempt's bait is spent: 0 means the last unit is gone, which
    /// CheckConsolationPrize requires.
    /// </summary>
    public int GetBackpackQuantity(Item item) => BackpackState.GetQuantity(item.Id);

    public bool IsWorn(WearableItem item) => WearablesState.IsWearableItemEquipped(item);
}
