using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.State;

namespace Tamsel.Content.Upgrades;

/// <summary>A bigger home storage box: its size and its most slots both become the item's units.</summary>
public sealed class StorageBoxUpgrade : UpgradeType
{
    public GameState? State { get; set; }

    public override void ApplyUpgrade(Item item)
    {
        if (State == null)
        {
            Log.Error("[StorageBoxUpgrade] No game state set; the upgrade was not applied.");
            return;
        }
        var box = State.Data.Inventory.StorageBox;
        box.TotalSlots = item.UpgradeUnits;
        box.MaxSlots = item.UpgradeUnits;
    }
}
