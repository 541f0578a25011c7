using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>The post storage box by the mailbox, where mail attachments go when the backpack is full.</summary>
public sealed class PostStorageBoxState : BaseStorageBoxState
{
    public PostStorageBoxState(GameState state, ItemTable itemTable, int initialStorageBoxSpace, GameEvent? inventoryChanged = null)
        : base(state, itemTable, initialStorageBoxSpace, inventoryChanged)
    {
    }

    protected override InventoryDto SetStorageLocation(InventoryStateDto inventories) => inventories.PostStorageBox;
}
