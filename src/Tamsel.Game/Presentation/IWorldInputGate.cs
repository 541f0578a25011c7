namespace Tamsel.Presentation;

/// <summary>
/// What the world needs to know of the screen shell: whether a screen is in front (the world ignores
/// taps, drags and hovers then) and whether the player is dragging the village camera (a release
/// that ends a drag is not a tap). The shell's <c>GameUI</c> implements it.
/// </summary>
public interface IWorldInputGate
{
    bool IsUIOpen { get; }

    bool IsCameraPanning { get; set; }
}
