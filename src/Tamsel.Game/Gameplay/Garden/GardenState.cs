/*
 * Keeps the garden's saved slots, checking each requested change before writing it to the slot's
 * record and raising the matching event. Loading fills two lookups, by type id and by slot id,
 * which hold the same record objects as the saved data, so editing a slot found there edits the
 * save. Until loading has run the lookups are empty, and slot changes are refused. A slot is
 * added, unlocked if it has a price, planted, advanced through phases and emptied for the next
 * planting. A refused change logs a warning and returns without raising anything.
 */
using Tamsel.Content.Economy;
using Tamsel.Content.Garden;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Garden;

/// <summary>
/// The garden's slots by plant type, and every change to them: creating, unlocking, planting,
/// growing a phase, removing. Each change is announced on its plant channel.
/// </summary>
public sealed class GardenState : BaseState
{
    /// <summary>
    /// Shares its records with the saved data; a type missing here cannot receive slots or report
    /// phases.
    /// </summary>
    private readonly SortedDictionary<string, PlantTypeDto> typesCache = new(StringComparer.Ordinal);
    /// <summary>
    /// Finds a slot by id across all types, so slot ids must be unique in the whole garden, not
    /// just within one type.
    /// </summary>
    private readonly SortedDictionary<string, PlantSlotDto> slotsCache = new(StringComparer.Ordinal);

    public GardenState(GameState state, GardenPlantsTable plants, GardenPlantTypesTable types)
    {
        State = state;
        GardenPlantsTable = plants;
        GardenPlantTypesTable = types;
    }

    public GameState State { get; }

    public GardenPlantsTable GardenPlantsTable { get; }

    public GardenPlantTypesTable GardenPlantTypesTable { get; }

    /// <summary>
    /// Listeners attach to the channel object held here at that moment, so assigning another one
    /// later leaves them on the old channel.
    /// </summary>
    public PlantEvent NewSlotAddedEvent { get; set; } = new("NewSlotAdded");

    public PlantEvent SlotUnlockedEvent { get; set; } = new("SlotUnlocked");

    public PlantEvent PlantPlantedEvent { get; set; } = new("PlantPlanted");

    public PlantEvent PlantRemovedEvent { get; set; } = new("PlantRemoved");

    public PlantEvent ClearHarvestItemsEvent { get; set; } = new("ClearHarvestItems");

    public PlantEvent PlantPhaseChangedEvent { get; set; } = new("PlantPhaseChanged");

    /// <summary>Takes the planted seedling out of the backpack.</summary>
    public InventoryEvent? ItemUsedFromBackpackEvent { get; set; }

    /// <summary>
    /// Only tells the seedling event which inventory to take from; when null, planting still
    /// succeeds but that event is not raised.
    /// </summary>
    public BackpackState? Backpack { get; set; }

    /// <summary>
    /// When null, an unlock neither checks the balance nor spends anything.
    /// </summary>
    public Currency? ShellsCurrency { get; set; }

    /// <summary>The balance an unlock must be covered by; without it the price is spent unchecked.</summary>
    public CurrenciesState? CurrenciesState { get; set; }

    /// <summary>
    /// A save without a garden record gets an empty one on first access, so callers need no null
    /// check.
    /// </summary>
    private GardenStateDto Data => State.Data.GardenState ??= new GardenStateDto();

    protected override void LoadInternal()
    {
        // Gives each type in the table a saved record. This runs before the lookups are built, so
        // a type new to this save can be found there as well.
        foreach (var type in GardenPlantTypesTable.GardenPlantTypes)
        {
            if (!Data.PlantTypes.Exists(record => record.PlantTypeId == type.Id))
                Data.PlantTypes.Add(new PlantTypeDto { PlantTypeId = type.Id });
        }
        // Emptied first so that loading again drops records belonging to the previously loaded
        // data.
        typesCache.Clear();
        slotsCache.Clear();
        foreach (var typeRecord in Data.PlantTypes)
        {
            foreach (var slot in typeRecord.PlantSlots)
            {
                // The first slot with an id wins. A later one stays in the type's list but cannot
                // be reached by id. Null is tested first because a dictionary key must not be
                // null.
                if (slot.SpawnSlotId == null || !slotsCache.TryAdd(slot.SpawnSlotId, slot))
                    Log.Warning(string.Format("Found duplicate slot in the garden: {0}", slot.SpawnSlotId));
            }
            if (typeRecord.PlantTypeId != null)
                typesCache[typeRecord.PlantTypeId] = typeRecord;
        }
    }

    /// <summary>
    /// Hands out the live record, not a copy. On false the slot is null despite its non-nullable
    /// type, so check the result first.
    /// </summary>
    public bool TryGetPlantSlot(string gardenSlotId, out PlantSlotDto slot) => slotsCache.TryGetValue(gardenSlotId, out slot!);

    /// <summary>Creates the slot of a slot manager that has none yet; locked when its price is above 0.</summary>
    public PlantSlotDto? AddPlantSlot(GardenPlantType type, string gardenSlotId, int slotNumber)
    {
        if (!typesCache.TryGetValue(type.Id, out var typeRecord))
        {
            Log.Warning(string.Format("There is no plant type with this Id: {0}", type.Id));
            return null;
        }
        // Locked slots count towards the maximum too, since they are already in the list.
        if (typeRecord.PlantSlots.Count >= type.MaxAmount)
        {
            Log.Warning("All the slots of this type are already set.");
            return null;
        }
        // The slot number is a zero-based index into the prices, and a number outside the list
        // costs 0. With prices 0 and 50, slot 1 costs 50 and starts locked, while slot 2 costs 0
        // and starts open.
        var price = slotNumber >= 0 && slotNumber < type.SlotPrices.Count ? type.SlotPrices[slotNumber] : 0;
        var slot = new PlantSlotDto
        {
            SpawnSlotId = gardenSlotId,
            PlantId = "",
            PlantTypeId = type.Id,
            IsLocked = price > 0,
            UnlockPrice = price,
            CurrentPhase = 0,
            CanGrowItems = false,
            PlantedTimestampUnixSeconds = 0,
        };
        // The list is what gets saved and the lookup is what the other methods search, so both
        // need the slot, and before the event so listeners can find it.
        typeRecord.PlantSlots.Add(slot);
        slotsCache[gardenSlotId] = slot;
        NewSlotAddedEvent.Raise(new PlantEventDto { SpawnSlotId = gardenSlotId });
        return slot;
    }

    public void UnlockSlot(string gardenSlotId)
    {
        if (!slotsCache.TryGetValue(gardenSlotId, out var slot))
        {
            Log.Warning("There is no slot with this Id.");
            return;
        }
        if (!slot.IsLocked)
        {
            Log.Warning(string.Format("The slot {0} is already unlocked.", gardenSlotId));
            return;
        }
        // Never let the balance go below zero, whoever asks.
        if (CurrenciesState != null && ShellsCurrency != null && CurrenciesState.GetCurrencyAmount(ShellsCurrency) < slot.UnlockPrice)
        {
            Log.Warning(string.Format("Not enough shells to unlock the slot {0}.", gardenSlotId));
            return;
        }
        if (slot.UnlockPrice > 0)
            ShellsCurrency?.Spend(slot.UnlockPrice);
        // Cleared before the event, so a listener reading the slot sees it open.
        slot.IsLocked = false;
        SlotUnlockedEvent.Raise(new PlantEventDto { SpawnSlotId = gardenSlotId });
    }

    public void AddNewPlantToSlot(string plantId, string gardenSlotId)
    {
        if (!GardenPlantsTable.TryGet(plantId, out var plant))
        {
            Log.Warning("[GardenState] Could not get plant from the table." + plantId);
            return;
        }
        if (!slotsCache.TryGetValue(gardenSlotId, out var slot))
        {
            Log.Warning(string.Format("Could not add plant to {0} slot. There is no slot with this Id.", gardenSlotId));
            return;
        }
        if (!string.IsNullOrEmpty(slot.PlantId))
        {
            Log.Warning("Plant slot is occupied.");
            return;
        }
        // A plant without a type compares as null here, so it is refused by any slot that has a
        // type id.
        if (slot.PlantTypeId != plant.Type?.Id)
        {
            Log.Warning("Plant type do not match the slot type.");
            return;
        }
        if (slot.IsLocked)
        {
            Log.Warning(string.Format("The slot {0} is locked.", gardenSlotId));
            return;
        }
        slot.PlantId = plant.Id;
        slot.PlantedTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds();
        // Planting starts at phase 1; 0 is the phase of an empty slot.
        slot.CurrentPhase = 1;
        slot.CanGrowItems = true;
        PlantPlantedEvent.Raise(new PlantEventDto { SpawnSlotId = gardenSlotId, PlantId = plant.Id });
        // Comes after every check, so a refused planting costs no seedling.
        if (ItemUsedFromBackpackEvent != null && Backpack != null)
        {
            ItemUsedFromBackpackEvent.Raise(new InventoryEventDto
            {
                ItemDto = new ItemEventDto { Item = plant.SeedlingItem, Quantity = 1, CurrencyAmount = 0 },
                InventoryLocation = Backpack.GetInventoryLocation(),
            });
        }
    }

    public void RemovePlantFromSlot(string gardenSlotId, bool clearHarvestItems)
    {
        if (!slotsCache.TryGetValue(gardenSlotId, out var slot))
        {
            Log.Warning(string.Format("Could not remove plant from {0} slot. There is no slot with this Id.", gardenSlotId));
            return;
        }
        if (string.IsNullOrEmpty(slot.PlantId))
        {
            Log.Warning("The plant is not planted in this slot.");
            return;
        }
        // The empty id marks the slot as free for planting. The lock and price are left alone, so
        // an emptied slot need not be unlocked again.
        slot.PlantId = "";
        slot.PlantedTimestampUnixSeconds = 0;
        slot.CurrentPhase = 0;
        PlantRemovedEvent.Raise(new PlantEventDto { SpawnSlotId = gardenSlotId });
        // Harvest items are cleared only on request, and after listeners have heard of the
        // removal.
        if (clearHarvestItems)
            ClearHarvestItemsEvent.Raise(new PlantEventDto { SpawnSlotId = gardenSlotId });
    }

    /// <summary>One phase on, never past the type's final phase; announced also when already final.</summary>
    public void ChangePlantPhase(string gardenSlotId)
    {
        if (!slotsCache.TryGetValue(gardenSlotId, out var slot))
        {
            Log.Warning(string.Format("Could not change phase of the plant from {0} slot. There is no slot with this Id.", gardenSlotId));
            return;
        }
        if (!GardenPlantsTable.TryGet(slot.PlantId ?? "", out var plant))
        {
            Log.Warning("[Garden State] Could not get plant from the table." + slot.PlantId);
            return;
        }
        // With 3 growth phases, phase 2 becomes 3, and phase 3 stays at 3 because the smaller of 4
        // and 3 is taken.
        slot.CurrentPhase = Math.Min(slot.CurrentPhase + 1, plant.Type.GrowthPhases);
        PlantPhaseChangedEvent.Raise(new PlantEventDto { SpawnSlotId = gardenSlotId, PlantId = plant.Id });
    }

    /// <summary>The phases of every slot of a type that grows <paramref name="plantId"/>, in slot order.</summary>
    public bool TryGetAllSpecificPlantPhases(string plantTypeId, string plantId, out List<int> phases)
    {
        // Created before the type check, so the caller gets an empty list rather than null on
        // failure.
        phases = new List<int>();
        if (!typesCache.TryGetValue(plantTypeId, out var typeRecord))
        {
            Log.Warning(string.Format("There is no plant type with this Id: {0}", plantTypeId));
            return false;
        }
        foreach (var slot in typeRecord.PlantSlots)
        {
            if (slot.PlantId == plantId)
                phases.Add(slot.CurrentPhase);
        }
        // False also means that no slot of a known type grows this plant; only an unknown type
        // logs a warning.
        return phases.Count > 0;
    }

    public bool HasSeenGarden() => Data.HasSeenGarden;

    public void SetGardenSeen() => Data.HasSeenGarden = true;
}
