using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>The storage box at home; its alert shows until the player has opened it once.</summary>
public sealed class HomeStorageBox : Component
{
    public InventoryState InventoryState { get; set; } = null!;

    public SpriteRenderer? AlertIcon { get; set; }

    public void UpdateAlertIcon()
    {
        if (AlertIcon != null)
            AlertIcon.Enabled = !InventoryState.HasSeenInventoryLocation();
    }

    protected override void OnStarted() => UpdateAlertIcon();
}
