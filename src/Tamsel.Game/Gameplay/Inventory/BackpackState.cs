/*
 * Adapts the shared inventory code to the backpack by supplying its starting slots, its slot limit
 * and the saved record that holds its contents.
 */
using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>The backpack Tamsel carries. Upgrades grow it up to <see cref="DefaultBackpackMaxSpace"/> slots.</summary>
public sealed class BackpackState : InventoryState
{
    public BackpackState(GameState state, ItemTable itemTable, int defaultBackpackSpace, int defaultBackpackMaxSpace, GameEvent? inventoryChanged = null)
        : base(state, itemTable, inventoryChanged)
    {
        // The base constructor has already finished here, so the two slot overrides return 0 until
        // these assignments run.
        DefaultBackpackSpace = defaultBackpackSpace;
        DefaultBackpackMaxSpace = defaultBackpackMaxSpace;
    }

    public int DefaultBackpackSpace { get; set; }

    public int DefaultBackpackMaxSpace { get; set; }

    protected override int DefaultTotalSlots => DefaultBackpackSpace;

    protected override int DefaultMaxSlots => DefaultBackpackMaxSpace;

    /// <summary>
    /// Returns the record held by the inventories, not a copy.
    /// </summary>
    protected override InventoryDto SelectLocation(InventoryStateDto inventories) => inventories.Backpack;
}
