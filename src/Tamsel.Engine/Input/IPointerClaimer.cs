using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Input;

/// <summary>
/// The UI's first say over pointer input. The input system offers every pointer event to the
/// registered claimers (in the order they registered) before the world hears of it.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>A <see cref="PointerEventKind.Down"/> that a claimer answers true to is claimed: the world
/// never sees that press, and the pointer's later moves and its up go to that claimer only, until it
/// is released.</item>
/// <item>Moves and ups of pointers the UI did not claim are still offered (for hover and capture);
/// the answer is ignored for them, and the world hears them too.</item>
/// <item>A <see cref="PointerEventKind.Scroll"/> answered true is not seen by the world
/// (<see cref="InputSystem.ScrollDelta"/> stays 0 for the frame).</item>
/// <item>World hover (enter, over, exit) is suppressed while <see cref="IsPointerOverUI"/> is true at
/// the mouse position.</item>
/// </list>
/// Called on the main thread during the frame's input step, before any component update.
/// </remarks>
public interface IPointerClaimer
{
    bool HandlePointerEvent(in PointerEvent pointerEvent);

    /// <summary>Whether a pickable UI element lies under this canvas point.</summary>
    bool IsPointerOverUI(Vector2 screenPosition);
}
