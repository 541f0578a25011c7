using Tamsel.Engine;
using Tamsel.State;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>Shows the furniture that house upgrades brought, and the home storage box once an upgrade gave it room.</summary>
public sealed class HouseManager : Component
{
    public GameState State { get; set; } = null!;

    public SceneObject? StorageBox { get; set; }

    public SceneObject? Table { get; set; }

    public SceneObject? Drawings { get; set; }

    public SceneObject? PictureFrame { get; set; }

    protected override void OnCreated() => Refresh();

    /// <summary>Matches the objects to the save tree; also called when an upgrade arrives while the home is open.</summary>
    public void Refresh()
    {
        var house = State.Data.House;
        StorageBox?.SetActive(State.Data.Inventory.StorageBox.TotalSlots != 0);
        Table?.SetActive(house.HasTable);
        Drawings?.SetActive(house.HasDrawings);
        PictureFrame?.SetActive(house.HasPictureFrame);
    }
}
