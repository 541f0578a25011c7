namespace Tamsel.State.Records;

/// <summary>One inventory's slots and contents.</summary>
public sealed class InventoryDto
{
    public bool HasNewItems;
    public bool HasSeenInventoryLocation;

    /// <summary>Slots in use.</summary>
    public int TotalLoad;

    /// <summary>Current capacity; 0 is replaced by the configured initial size at load.</summary>
    public int TotalSlots;

    /// <summary>Capacity upgrades may reach; 0 is replaced at load like <see cref="TotalSlots"/>.</summary>
    public int MaxSlots;

    /// <summary>One entry per held item id.</summary>
    public List<InventoryItemDto> Items = new();
}
