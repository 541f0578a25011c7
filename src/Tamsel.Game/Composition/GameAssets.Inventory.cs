using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Composition;

/// <summary>The backpack, the four storage boxes, the channels items move on, and what Tamsel wears.</summary>
public sealed partial class GameAssets
{
    public Inventories Inventories { get; private set; } = null!;

    public InventoryChannels InventoryChannels { get; private set; } = null!;

    public WearablesState Wearables { get; private set; } = null!;

    [AssetInstaller(Order = 0)]
    private void InstallInventory()
    {
        Inventories = new Inventories(State, Content.Items);
        InventoryChannels = Registry.Get("Channels/Inventory", () => new InventoryChannels());
        Wearables = new WearablesState(State, Content.WearableTypes, Content.Items);
        foreach (var inventory in Inventories.All)
            AddState(inventory);
        AddState(Wearables);
    }
}
