using Microsoft.Xna.Framework;
using Tamsel.Engine.Input;

namespace Tamsel.Presentation.Camera;

/// <summary>
/// The one pointer that drags a world camera this frame: the first finger when fingers are down,
/// otherwise the left mouse button. A pointer the UI took when it was pressed never drags the world.
/// </summary>
public readonly record struct WorldPointer(bool IsDown, bool WasPressed, Vector2 ScreenPosition)
{
    public static WorldPointer Read(InputSystem input)
    {
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            var down = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && !input.IsClaimedByUI(touch.FingerId);
            return new WorldPointer(down, down && touch.Phase == TouchPhase.Began, touch.Position);
        }
        var mouseDown = input.IsButtonDown(MouseButton.Left) && !input.IsClaimedByUI(PointerEvent.MousePointerId);
        return new WorldPointer(mouseDown, mouseDown && input.WasButtonPressedThisFrame(MouseButton.Left), input.MousePosition);
    }
}
