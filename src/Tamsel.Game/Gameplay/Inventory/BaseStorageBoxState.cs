using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>A storage box: a fresh record starts at <see cref="InitialStorageBoxSpace"/> slots, which is also its most.</summary>
public abstract class BaseStorageBoxState : InventoryState
{
    protected BaseStorageBoxState(GameState state, ItemTable itemTable, int initialStorageBoxSpace, GameEvent? inventoryChanged)
        : base(state, itemTable, inventoryChanged) =>
        InitialStorageBoxSpace = initialStorageBoxSpace;

    public int InitialStorageBoxSpace { get; set; }

    protected override int DefaultTotalSlots => InitialStorageBoxSpace;

    protected override int DefaultMaxSlots => InitialStorageBoxSpace;

    protected override InventoryDto SelectLocation(InventoryStateDto inventories) => SetStorageLocation(inventories);

    /// <summary>The box's own record among the inventories.</summary>
    protected abstract InventoryDto SetStorageLocation(InventoryStateDto inventories);
}
