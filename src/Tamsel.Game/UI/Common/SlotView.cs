using Tamsel.Gameplay.Inventory;

namespace Tamsel.UI.Common;

/// <summary>One drawn slot: its look, and for an item the whole entry it belongs to.</summary>
public readonly record struct SlotView(SlotLook Look, InventoryItem? Entry)
{
    /// <summary>"x12" on a stack; nothing on single units.</summary>
    public string QuantityText => Look == SlotLook.Item && Entry?.Item is { IsStackable: true } ? "x" + Entry.Quantity : "";
}
