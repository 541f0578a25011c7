using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// A place that holds items under a slot limit: the backpack or one of the four storage boxes. A view
/// over one <see cref="InventoryDto"/> of the save tree; every operation changes that record at once.
/// </summary>
/// <remarks>
/// Slot rules: an item with an upgrade type never takes a slot; a stackable item takes one slot for its
/// whole quantity; any other item takes one slot per unit. <see cref="InventoryDto.TotalLoad"/> is kept
/// up to date by add and remove and never recomputed from the list. Main thread only.
/// </remarks>
public abstract class InventoryState : BaseState
{
    private readonly SortedDictionary<string, InventoryItem> cache = new(StringComparer.Ordinal);
    private InventoryDto location = new();

    protected InventoryState(GameState state, ItemTable itemTable, GameEvent? inventoryChanged = null)
    {
        State = state;
        ItemTable = itemTable;
        InventoryChanged = inventoryChanged ?? new GameEvent(GetType().Name + "Changed");
    }

    public GameState State { get; }

    public ItemTable ItemTable { get; set; }

    /// <summary>Raised after every change of this inventory.</summary>
    public GameEvent InventoryChanged { get; set; }

    /// <summary>Sprite the screens show for this inventory (storage tabs, move dialogs).</summary>
    public string InventoryIcon { get; set; } = "";

    /// <summary>What the screens call this inventory ("Backpack", "Home box").</summary>
    public string DisplayName { get; set; } = "";

    /// <summary>The managed record, chosen at load.</summary>
    public InventoryDto InventoryLocation => location;

    /// <summary>Every held entry, in ascending id order; a new list on each call.</summary>
    public List<InventoryItem> Items => new(cache.Values);

    public int TotalLoad => location.TotalLoad;

    public int TotalSlots => location.TotalSlots;

    public int MaxSlots => location.MaxSlots;

    public bool HasNewItems => location.HasNewItems;

    public InventoryDto GetInventoryLocation() => location;

    public bool TryAddItem(Item item, int quantity)
    {
        if (!CanAddItem(item, quantity))
            return false;
        AddItem(item, quantity);
        return true;
    }

    /// <summary>Whether adding would keep the slot limit. Currency and upgrade items always fit.</summary>
    public bool CanAddItem(Item item, int quantity)
    {
        // A zero or negative quantity would create an empty entry or shrink the load: never valid.
        if (item == null || quantity < 1)
            return false;
        if (item is CurrencyItem || item.UpgradeType != null)
            return true;
        if (item.IsStackable)
            return cache.ContainsKey(item.Id) || location.TotalLoad != location.TotalSlots;
        return location.TotalLoad + quantity <= location.TotalSlots;
    }

    /// <summary>Takes <paramref name="quantity"/> units out; failures are logged and change nothing.</summary>
    public void RemoveItem(Item item, int quantity)
    {
        if (!cache.TryGetValue(item.Id, out var entry))
        {
            Log.Warning(string.Format("Could not remove {0}. Not in inventory.", item.GetName(1)));
            return;
        }
        var held = entry.Data.Quantity;
        if (quantity < 1 || held < quantity)
        {
            Log.Warning(string.Format("Could not remove {0} {1}. Inventory only has {2}.", quantity, item.GetName(1), held));
            return;
        }
        entry.Data.Quantity = held - quantity;
        // Upgrade items never took a slot, so they give none back.
        var takesSlots = item.UpgradeType == null;
        if (held == quantity)
        {
            location.Items.Remove(entry.Data);
            cache.Remove(item.Id);
            if (takesSlots)
                location.TotalLoad -= item.IsStackable ? 1 : quantity;
        }
        else if (takesSlots && !item.IsStackable)
        {
            location.TotalLoad -= quantity;
        }
        InventoryChanged.Raise();
    }

    public bool TryGetItem(string itemId, out InventoryItem item)
    {
        if (itemId != null && cache.TryGetValue(itemId, out var found))
        {
            item = found;
            return true;
        }
        item = null!;
        return false;
    }

    /// <summary>Units of <paramref name="itemId"/> held here; 0 when none.</summary>
    public int GetQuantity(string itemId) => TryGetItem(itemId, out var entry) ? entry.Data.Quantity : 0;

    /// <summary>Applies the item's upgrade (a bigger backpack or box, furniture); this inventory itself is not touched.</summary>
    public void ApplyUpgradeItem(Item item) => item.UpgradeType?.ApplyUpgrade(item);

    public void SeeNewItems()
    {
        location.HasNewItems = false;
        InventoryChanged.Raise();
    }

    public void SetInventoryLocationSeen()
    {
        location.HasSeenInventoryLocation = true;
        InventoryChanged.Raise();
    }

    public bool HasSeenInventoryLocation() => location.HasSeenInventoryLocation;

    /// <summary>The record of this inventory inside <paramref name="inventories"/>.</summary>
    protected abstract InventoryDto SelectLocation(InventoryStateDto inventories);

    /// <summary>Capacity a fresh record starts with.</summary>
    protected abstract int DefaultTotalSlots { get; }

    /// <summary>Largest capacity a fresh record may grow to.</summary>
    protected abstract int DefaultMaxSlots { get; }

    protected override void LoadInternal()
    {
        location = SelectLocation(State.Data.Inventory);
        if (location.TotalSlots == 0)
            location.TotalSlots = DefaultTotalSlots;
        if (location.MaxSlots == 0)
            location.MaxSlots = DefaultMaxSlots;
        RebuildCache();
    }

    private void AddItem(Item item, int quantity)
    {
        var takesSlots = item.UpgradeType == null;
        if (!cache.TryGetValue(item.Id, out var entry))
        {
            var record = new InventoryItemDto { Id = item.Id };
            location.Items.Add(record);
            entry = new InventoryItem(item, record);
            cache.Add(item.Id, entry);
            if (item.IsStackable && takesSlots)
                location.TotalLoad += 1;
        }
        if (!item.IsStackable && takesSlots)
            location.TotalLoad += quantity;
        if (takesSlots)
            location.HasNewItems = true;
        entry.Data.Id = item.Id;
        entry.Data.Quantity += quantity;
        InventoryChanged.Raise();
    }

    private void RebuildCache()
    {
        cache.Clear();
        for (var i = 0; i < location.Items.Count; i++)
        {
            var record = location.Items[i];
            var id = record.Id ?? "";
            if (cache.TryGetValue(id, out var first))
            {
                Log.Warning(string.Format("Found duplicate item in inventory: {0}", id));
                MergeDuplicate(first, record);
                location.Items.RemoveAt(i);
                i--;
                continue;
            }
            if (!ItemTable.TryGet(id, out var item))
                Log.Warning("[InventoryState] Unable to find inventory item in item table! Please fix this! item id: " + id);
            cache.Add(id, new InventoryItem(item, record));
        }
    }

    // A second record of one id is folded into the first so none of its units is lost; a stackable
    // item's second record held a slot of its own, which is given back.
    private void MergeDuplicate(InventoryItem first, InventoryItemDto duplicate)
    {
        first.Data.Quantity += duplicate.Quantity;
        if (first.Item is { IsStackable: true, UpgradeType: null } && location.TotalLoad > 0)
            location.TotalLoad -= 1;
    }
}
