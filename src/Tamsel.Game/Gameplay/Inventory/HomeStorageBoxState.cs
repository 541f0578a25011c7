using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>The home storage box; the house shows it once an upgrade gives it slots.</summary>
public sealed class HomeStorageBoxState : BaseStorageBoxState
{
    public HomeStorageBoxState(GameState state, ItemTable itemTable, int initialStorageBoxSpace, GameEvent? inventoryChanged = null)
        : base(state, itemTable, initialStorageBoxSpace, inventoryChanged)
    {
    }

    protected override InventoryDto SetStorageLocation(InventoryStateDto inventories) => inventories.StorageBox;
}
