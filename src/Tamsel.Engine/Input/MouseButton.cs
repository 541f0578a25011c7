/*
 * Tells the mouse buttons apart; Left is the zero, default value.
 */
namespace Tamsel.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
