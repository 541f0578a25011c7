namespace Tamsel.State.Records;

/// <summary>The backpack and the four storage boxes.</summary>
public sealed class InventoryStateDto
{
    /// <summary>The home storage box.</summary>
    public InventoryDto StorageBox = new();
    public InventoryDto PostStorageBox = new();
    public InventoryDto ExpeditionStorageBox = new();
    public InventoryDto GardenStorageBox = new();
    public InventoryDto Backpack = new();
}
