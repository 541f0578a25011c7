using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>The garden storage box, which takes harvests that do not fit the backpack.</summary>
public sealed class GardenStorageBoxState : BaseStorageBoxState
{
    public GardenStorageBoxState(GameState state, ItemTable itemTable, int initialStorageBoxSpace, GameEvent? inventoryChanged = null)
        : base(state, itemTable, initialStorageBoxSpace, inventoryChanged)
    {
    }

    protected override InventoryDto SetStorageLocation(InventoryStateDto inventories) => inventories.GardenStorageBox;
}
