using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.State;

namespace Tamsel.Content.Upgrades;

/// <summary>A bigger backpack: its size becomes the item's units, up to the backpack's most slots; then the inventory change is announced.</summary>
public sealed class BackpackSizeUpgrade : UpgradeType
{
    /// <summary>The state holder whose backpack record grows; wired at start-up.</summary>
    public GameState? State { get; set; }

    public GameEvent? InventoryChanged { get; set; }

    public override void ApplyUpgrade(Item item)
    {
        if (State == null)
        {
            Log.Error("[BackpackSizeUpgrade] No game state set; the upgrade was not applied.");
            return;
        }
        var backpack = State.Data.Inventory.Backpack;
        backpack.TotalSlots = Math.Min(item.UpgradeUnits, backpack.MaxSlots);
        InventoryChanged?.Raise();
    }
}
