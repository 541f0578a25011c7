using Tamsel.Engine;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>What the items in the world need of the screen shell; the shell's <c>GameUI</c> answers it.</summary>
public interface IInventoryShell
{
    /// <summary>Whether a screen is in front of the world.</summary>
    bool IsUIOpen { get; }

    /// <summary>The garden's storage box in the world, where garden pickups fly when the backpack is full.</summary>
    SceneObject? GardenStorageBox { get; }

    /// <summary>Shows the backpack screen with its backpack-full panel.</summary>
    void OpenInventoryFullUI();
}
