using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>The expedition storage box, which takes the catch that does not fit the backpack.</summary>
public sealed class ExpeditionStorageBoxState : BaseStorageBoxState
{
    public ExpeditionStorageBoxState(GameState state, ItemTable itemTable, int initialStorageBoxSpace, GameEvent? inventoryChanged = null)
        : base(state, itemTable, initialStorageBoxSpace, inventoryChanged)
    {
    }

    protected override InventoryDto SetStorageLocation(InventoryStateDto inventories) => inventories.ExpeditionStorageBox;
}
