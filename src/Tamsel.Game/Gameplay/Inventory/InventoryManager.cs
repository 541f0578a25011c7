using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// Applies discards and moves to one inventory. Every inventory channel reaches every manager; each
/// reacts only when the event names its own record.
/// </summary>
public abstract class InventoryManager : Component
{
    public InventoryState InventoryState { get; set; } = null!;

    /// <summary>Whether Tamsel is away; nothing is thrown away meanwhile.</summary>
    public IExpeditionActivity? ExpeditionsState { get; set; }

    protected bool IsExpeditionActive => ExpeditionsState?.IsExpeditionActive() ?? false;

    public void HandleItemDiscarded(InventoryEventDto dto)
    {
        if (IsExpeditionActive)
        {
            Log.Warning("Tried discarding an item when expedition is active.");
            return;
        }
        if (!IsMine(dto))
            return;
        var item = dto.ItemDto.Item;
        if (!item.IsDiscardable)
        {
            Log.Warning("Tried discarding a non-discardable item.");
            return;
        }
        if (item is QuestItem)
        {
            Log.Warning("Tried discarding a quest item.");
            return;
        }
        InventoryState.RemoveItem(item, dto.ItemDto.Quantity);
    }

    /// <summary>Adds the moved units; the screen offers only moves that fit.</summary>
    public void HandleItemMovedToInventory(InventoryEventDto dto)
    {
        if (IsMine(dto))
            InventoryState.TryAddItem(dto.ItemDto.Item, dto.ItemDto.Quantity);
    }

    public void HandleItemMovedFromInventory(InventoryEventDto dto)
    {
        if (IsMine(dto))
            InventoryState.RemoveItem(dto.ItemDto.Item, dto.ItemDto.Quantity);
    }

    private bool IsMine(InventoryEventDto dto) => ReferenceEquals(dto.InventoryLocation, InventoryState.GetInventoryLocation());
}
