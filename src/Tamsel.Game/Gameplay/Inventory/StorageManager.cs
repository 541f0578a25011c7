namespace Tamsel.Gameplay.Inventory;

/// <summary>The manager of one storage box: its discards, and what is moved into or out of it.</summary>
public sealed class StorageManager : InventoryManager
{
}
