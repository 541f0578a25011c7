using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Wearables;

/// <summary>
/// What Tamsel wears (one item per wearable type) and what hangs in the wardrobe. A wearable exists at
/// most once: in an inventory, worn, or in the wardrobe. The moves themselves are the manager's.
/// </summary>
public sealed class WearablesState : BaseState
{
    public WearablesState(GameState state, WearableTypesTable wearableTypesTable, ItemTable itemTable, GameEvent? wearablesChanged = null)
    {
        State = state;
        WearableTypesTable = wearableTypesTable;
        ItemTable = itemTable;
        WearablesChanged = wearablesChanged ?? new GameEvent("WearablesChanged");
    }

    public GameState State { get; }

    public WearableTypesTable WearableTypesTable { get; set; }

    public ItemTable ItemTable { get; set; }

    /// <summary>Raised after something was put on, taken off, hung in the wardrobe, or the wardrobe was first seen.</summary>
    public GameEvent WearablesChanged { get; set; }

    private WearablesStateDto Data => State.Data.WearablesState;

    public void AddWearableToWardrobe(WearableItem item)
    {
        if (item.WearableType == null)
        {
            Log.Warning("[WearablesState] Tried to add an item which is not a wearable.");
            return;
        }
        if (!TryGetEntries(item, out var wearables) || !wearables.ContainsKey(item.Id))
        {
            Log.Warning("[WearablesState] Tried to add an item which doesn't exist in the game data.");
            return;
        }
        wearables[item.Id] = true;
        WearablesChanged.Raise();
    }

    /// <summary>Takes the item off its hook without raising the channel: a move always raises it at its end.</summary>
    public void RemoveWearableFromWardrobe(WearableItem item)
    {
        if (item.WearableType == null)
        {
            Log.Warning("[WearablesState] Tried to remove an item which is not a wearable.");
            return;
        }
        if (!TryGetEntries(item, out var wearables) || !wearables.TryGetValue(item.Id, out var hanging) || !hanging)
        {
            Log.Warning("[WearablesState] Tried to remove an item which is not in the wardrobe.");
            return;
        }
        wearables[item.Id] = false;
    }

    public void EquipWearable(WearableItem item)
    {
        Data.EquipedWearables[item.WearableType.Id] = item.Id;
        WearablesChanged.Raise();
    }

    public void UnequipWearable(WearableItem item)
    {
        Data.EquipedWearables[item.WearableType.Id] = "";
        WearablesChanged.Raise();
    }

    /// <summary>The id of the item worn in the type's place; empty when nothing is worn.</summary>
    public string GetEquipedWearableItemId(string wearableTypeId) =>
        Data.EquipedWearables.TryGetValue(wearableTypeId, out var id) ? id ?? "" : "";

    /// <summary>The wardrobe's collection of one type; an empty one when the type is unknown.</summary>
    public WearableTypeCollectionDto GetWearableTypeCollection(string wearableTypeId) =>
        Data.WearableCollectionsInWardrobe.TryGetValue(wearableTypeId, out var collection) && collection != null ? collection : new WearableTypeCollectionDto();

    public bool IsWearableInWardrobe(WearableItem item) =>
        TryGetEntries(item, out var wearables) && wearables.TryGetValue(item.Id, out var hanging) && hanging;

    public bool IsWearableItemEquipped(WearableItem item) =>
        item.WearableType != null && GetEquipedWearableItemId(item.WearableType.Id) == item.Id;

    public bool HasSeenWardrobe() => Data.HasSeenWardrobe;

    public void SetWardrobeSeen()
    {
        Data.HasSeenWardrobe = true;
        WearablesChanged.Raise();
    }

    /// <summary>Every wearable type gets a collection and a worn entry, every wearable item an entry; stored entries stay.</summary>
    protected override void LoadInternal()
    {
        foreach (var type in WearableTypesTable.WearableTypes)
        {
            if (type == null)
                continue;
            if (!Data.WearableCollectionsInWardrobe.TryGetValue(type.Id, out var collection) || collection == null)
                Data.WearableCollectionsInWardrobe[type.Id] = new WearableTypeCollectionDto();
            Data.EquipedWearables.TryAdd(type.Id, "");
        }
        foreach (var item in ItemTable.Items)
        {
            if (item is WearableItem { WearableType: not null } wearable && TryGetEntries(wearable, out var wearables))
                wearables.TryAdd(wearable.Id, false);
        }
    }

    private bool TryGetEntries(WearableItem item, out Dictionary<string, bool> wearables)
    {
        wearables = null!;
        if (item.WearableType == null
            || !Data.WearableCollectionsInWardrobe.TryGetValue(item.WearableType.Id, out var collection)
            || collection?.Wearables == null)
            return false;
        wearables = collection.Wearables;
        return true;
    }
}
