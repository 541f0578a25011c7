/*
 * Checks and orders the steps of each wearable move, while WearablesState stores what is worn or
 * hanging and BackpackState what is carried. The two Wear methods first clear the item's type
 * through a TryUnequip method, then equip the new item. Those methods find the worn item through
 * TryGetWorn and return false if it can't be taken off, which stops the swap. The event methods
 * check the item before they act.
 */
using Tamsel.Content;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;

namespace Tamsel.Gameplay.Wearables;

/// <summary>
/// Carries out every move of a wearable between the backpack, Tamsel and the wardrobe. Swapping
/// sends the worn one where the new one came from, so it works even with a full backpack.
/// </summary>
public sealed class WearablesManager : Component
{
    public WearablesState WearablesState { get; set; } = null!;

    public BackpackState BackpackState { get; set; } = null!;

    public ItemTable ItemTable { get; set; } = null!;

    public void WearWearableFromBackpack(ItemEventDto dto)
    {
        if (dto.Item is not WearableItem item)
        {
            Log.Warning("[WearablesManager] Tried to wear an item which is not a wearable.");
            return;
        }
        // The new item leaves the backpack first, so the place it frees can take the worn one.
        // With the order reversed, a full backpack would refuse the swap.
        BackpackState.RemoveItem(item, 1);
        // IsAnythingWorn is asked first because the unequip call also returns false when nothing
        // is worn, and that must not stop the move.
        if (IsAnythingWorn(item.WearableType) && !TryUnequipWearableItemToBackpack(item.WearableType.Id))
        {
            // The worn item could not come off, so the new one, already removed, is granted back.
            item.TryGrant(new GrantDto(1, GrantableSource.Default));
            return;
        }
        WearablesState.EquipWearable(item);
    }

    public void WearWearableFromWardrobe(ItemEventDto dto)
    {
        if (dto.Item is not WearableItem item)
        {
            Log.Warning("[WearablesManager] Tried to wear an item which is not a wearable.");
            return;
        }
        // Checked before anything moves, so a refused item leaves the worn one in place.
        if (!WearablesState.IsWearableInWardrobe(item))
        {
            Log.Warning("[WearablesManager] Tried to wear an item which is not in the wardrobe.");
            return;
        }
        if (IsAnythingWorn(item.WearableType) && !TryUnequipWearableItemToWardrobe(item.WearableType.Id))
            return;
        // This removal raises no change event; EquipWearable raises it afterwards, when the item
        // is off its hook and worn.
        WearablesState.RemoveWearableFromWardrobe(item);
        WearablesState.EquipWearable(item);
    }

    /// <summary>Hangs a carried wearable in the wardrobe.</summary>
    public void AddWearableToWardrobe(ItemEventDto dto)
    {
        if (dto.Item is not WearableItem item)
        {
            Log.Warning("[WearablesManager] Tried to wear an item which is not a wearable.");
            return;
        }
        BackpackState.RemoveItem(item, 1);
        WearablesState.AddWearableToWardrobe(item);
    }

    public void UnequipWearableItemToWardrobe(ItemEventDto dto)
    {
        // Only the item's type matters here: whatever is worn of that type comes off, even if it
        // is a different item.
        if (dto.Item is WearableItem { WearableType: not null } item)
            TryUnequipWearableItemToWardrobe(item.WearableType.Id);
    }

    public void UnequipWearableItemToBackpack(ItemEventDto dto)
    {
        if (dto.Item is WearableItem { WearableType: not null } item)
            TryUnequipWearableItemToBackpack(item.WearableType.Id);
    }

    public bool TryUnequipWearableItemToWardrobe(string wearableTypeId)
    {
        if (!TryGetWorn(wearableTypeId, out var worn))
            return false;
        WearablesState.AddWearableToWardrobe(worn);
        WearablesState.UnequipWearable(worn);
        return true;
    }

    /// <summary>Takes the worn item off into the backpack; refused (false) when the backpack has no room.</summary>
    public bool TryUnequipWearableItemToBackpack(string wearableTypeId)
    {
        if (!TryGetWorn(wearableTypeId, out var worn))
            return false;
        // Room is checked before the item comes off, so a refusal leaves it worn.
        if (!BackpackState.CanAddItem(worn, 1))
        {
            Log.Warning("[WearablesManager] Can't add the current wearable back to the backpack.");
            return false;
        }
        WearablesState.UnequipWearable(worn);
        worn.TryGrant(new GrantDto(1, GrantableSource.Default));
        return true;
    }

    private bool IsAnythingWorn(WearableType type) => WearablesState.GetEquipedWearableItemId(type.Id).Length > 0;

    /// <summary>
    /// The worn item is null when the result is false, so use it only after true. A stored id that
    /// the table doesn't know as a wearable fails here, and a swap for that type is then refused.
    /// </summary>
    private bool TryGetWorn(string wearableTypeId, out WearableItem worn)
    {
        var id = WearablesState.GetEquipedWearableItemId(wearableTypeId);
        if (ItemTable.TryGet(id, out var item) && item is WearableItem wearable)
        {
            worn = wearable;
            return true;
        }
        Log.Warning("[WearablesManager] Unable to get wearable item with id " + id + ": not found in item table.");
        worn = null!;
        return false;
    }
}
