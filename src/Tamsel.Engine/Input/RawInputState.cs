using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Tamsel.Engine.Input;

/// <summary>
/// What the devices report at the start of a frame, filled by an <see cref="IInputSource"/>.
/// Positions are reference-canvas pixels; the wheel is the running total in notches × 120.
/// </summary>
internal sealed class RawInputState
{
    public const int MaxTouches = 10;

    private readonly (int Id, Vector2 Position)[] touches = new (int, Vector2)[MaxTouches];

    public Vector2 MousePosition { get; set; }

    public bool LeftButton { get; set; }

    public bool RightButton { get; set; }

    public bool MiddleButton { get; set; }

    public int ScrollWheelValue { get; set; }

    public KeyboardState Keyboard { get; set; }

    /// <summary>The first game pad; a pad that is not plugged in reads as disconnected with nothing held.</summary>
    public GamePadState GamePad { get; set; }

    public int TouchCount { get; private set; }

    /// <summary>
    /// The index must be below TouchCount; slots beyond it can still hold fingers that were removed
    /// or cleared.
    /// </summary>
    public (int Id, Vector2 Position) GetTouch(int index) => touches[index];

    public void ClearTouches() => TouchCount = 0;

    /// <summary>Adds or moves a finger; more than <see cref="MaxTouches"/> fingers are ignored.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            if (touches[i].Id == id)
            {
                touches[i] = (id, position);
                return;
            }
        }
        if (TouchCount < MaxTouches)
            touches[TouchCount++] = (id, position);
    }

    public void RemoveTouch(int id)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            if (touches[i].Id != id)
                continue;
            // The last finger fills the gap, so order is not kept: removing 4 from 4, 7, 9 leaves
            // 9, 7.
            touches[i] = touches[TouchCount - 1];
            TouchCount--;
            return;
        }
    }

    public bool IsButtonDown(MouseButton button) => button switch
    {
        MouseButton.Left => LeftButton,
        MouseButton.Right => RightButton,
        _ => MiddleButton,
    };

    /// <summary>
    /// Any value other than Left or Right lands on the middle button, matching IsButtonDown.
    /// </summary>
    public void SetButton(MouseButton button, bool down)
    {
        switch (button)
        {
            case MouseButton.Left:
                LeftButton = down;
                break;
            case MouseButton.Right:
                RightButton = down;
                break;
            default:
                MiddleButton = down;
                break;
        }
    }

    public void CopyFrom(RawInputState other)
    {
        MousePosition = other.MousePosition;
        LeftButton = other.LeftButton;
        RightButton = other.RightButton;
        MiddleButton = other.MiddleButton;
        ScrollWheelValue = other.ScrollWheelValue;
        Keyboard = other.Keyboard;
        GamePad = other.GamePad;
        TouchCount = other.TouchCount;
        Array.Copy(other.touches, touches, other.TouchCount);
    }
}
