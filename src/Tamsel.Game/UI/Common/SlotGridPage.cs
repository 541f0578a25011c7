using Tamsel.Gameplay.Inventory;

namespace Tamsel.UI.Common;

/// <summary>
/// Lays an inventory out over a page of slots: its entries in stored order (upgrade items left out),
/// a stack in one slot and a single-unit item in one slot per unit, then free dots up to the capacity,
/// locks up to the largest capacity, and blanks beyond.
/// </summary>
/// <remarks>
/// A page starts at an entry and may start part-way through a single-unit item split by the page
/// before (<paramref name="carriedUnits"/> already drawn); <see cref="NextEntry"/> and
/// <see cref="NextCarriedUnits"/> say where the next page starts.
/// </remarks>
public sealed class SlotGridPage
{
    private SlotGridPage(IReadOnlyList<SlotView> slots, int nextEntry, int nextCarriedUnits, int entryCount)
    {
        Slots = slots;
        NextEntry = nextEntry;
        NextCarriedUnits = nextCarriedUnits;
        EntryCount = entryCount;
    }

    public IReadOnlyList<SlotView> Slots { get; }

    /// <summary>The first entry the next page draws.</summary>
    public int NextEntry { get; }

    /// <summary>Units of <see cref="NextEntry"/> this page already drew.</summary>
    public int NextCarriedUnits { get; }

    /// <summary>Number of shown entries in the whole inventory.</summary>
    public int EntryCount { get; }

    /// <summary>The inventory's entries as the grids show them: stored order, upgrades left out, unknown ids kept.</summary>
    public static List<InventoryItem> Entries(InventoryState inventory)
    {
        var entries = new List<InventoryItem>();
        foreach (var record in inventory.GetInventoryLocation().Items)
        {
            if (!inventory.TryGetItem(record.Id ?? "", out var entry))
                entry = new InventoryItem(null, record);
            if (entry.Item?.UpgradeType != null)
                continue;
            entries.Add(entry);
        }
        return entries;
    }

    /// <param name="slotCount">Slots on the page.</param>
    /// <param name="page">Page number from 0: slot s of the page is slot number page × slotCount + s of the inventory.</param>
    /// <param name="itemSlotLimit">Slots that may show entries at all (the backpack shows entries only up to its load).</param>
    public static SlotGridPage Build(InventoryState inventory, int slotCount, int page = 0, int firstEntry = 0, int carriedUnits = 0, int itemSlotLimit = int.MaxValue)
    {
        var entries = Entries(inventory);
        var slots = new SlotView[slotCount];
        var entryIndex = firstEntry;
        var drawn = carriedUnits;
        for (var s = 0; s < slotCount; s++)
        {
            var absolute = page * slotCount + s;
            if (entryIndex < entries.Count && absolute < itemSlotLimit)
            {
                var entry = entries[entryIndex];
                if (entry.Item == null)
                {
                    slots[s] = new SlotView(SlotLook.Unknown, entry);
                    entryIndex++;
                    drawn = 0;
                    continue;
                }
                slots[s] = new SlotView(SlotLook.Item, entry);
                drawn++;
                if (entry.Item.IsStackable || drawn >= entry.Quantity)
                {
                    entryIndex++;
                    drawn = 0;
                }
                continue;
            }
            slots[s] = new SlotView(absolute < inventory.TotalSlots ? SlotLook.Free : absolute < inventory.MaxSlots ? SlotLook.Locked : SlotLook.Blank, null);
        }
        return new SlotGridPage(slots, entryIndex, drawn, entries.Count);
    }
}
