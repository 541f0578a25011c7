using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Input;

/// <summary>
/// One pointer happening, in reference-canvas pixels. The mouse is pointer <see cref="MousePointerId"/>;
/// fingers use their finger id (0 and up).
/// </summary>
public readonly record struct PointerEvent(
    PointerEventKind Kind,
    int PointerId,
    Vector2 Position,
    Vector2 Delta,
    MouseButton Button,
    bool IsTouch,
    float ScrollDelta = 0f)
{
    public const int MousePointerId = -1;
}
