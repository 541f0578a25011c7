using Tamsel.State.Records;

namespace Tamsel.Events.Records;

/// <summary>An item movement concerning one inventory (discarded from it, moved into or out of it).</summary>
public sealed class InventoryEventDto : BaseGameEventDto
{
    /// <summary>The item movement itself.</summary>
    public ItemEventDto ItemDto { get; set; } = null!;

    /// <summary>The record of the inventory concerned; each inventory's manager reacts only to its own.</summary>
    public InventoryDto InventoryLocation { get; set; } = null!;
}
