using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Gameplay.Wearables;

/// <summary>The wardrobe in Tamsel's home; its alert shows until the wardrobe screen was first opened.</summary>
public sealed class Wardrobe : Component
{
    public WearablesState WearablesState { get; set; } = null!;

    public SpriteRenderer? AlertIcon { get; set; }

    public void UpdateAlertIcon()
    {
        if (AlertIcon != null)
            AlertIcon.Enabled = !WearablesState.HasSeenWardrobe();
    }

    protected override void OnStarted() => UpdateAlertIcon();
}
