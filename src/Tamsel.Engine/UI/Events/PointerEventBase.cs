using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// A pointer (mouse or finger) event. <see cref="Position"/> is in panel coordinates (the 1920x1080
/// reference space), so it can be tested against <see cref="VisualElement.WorldBound"/> directly.
/// </summary>
public abstract class PointerEventBase<T> : EventBase<T>, IPointerEvent where T : PointerEventBase<T>, new()
{
    /// <summary>0 for the mouse, 1 and up for fingers.</summary>
    public int PointerId { get; internal set; }

    /// <summary>0 left (or a finger), 1 right, 2 middle; -1 when no button changed (moves).</summary>
    public int Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 DeltaPosition { get; internal set; }

    /// <summary><see cref="Position"/> in the local space of <see cref="EventBase.CurrentTarget"/>.</summary>
    public Vector2 LocalPosition => CurrentTarget?.WorldToLocal(Position) ?? Position;

    internal override void Reset()
    {
        base.Reset();
        PointerId = 0;
        Button = 0;
        Position = default;
        DeltaPosition = default;
    }
}
