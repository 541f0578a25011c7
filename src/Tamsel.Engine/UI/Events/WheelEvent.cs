using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>The mouse wheel turned over the element; <see cref="Delta"/> is positive when the content should move up (scroll down).</summary>
public sealed class WheelEvent : EventBase<WheelEvent>, IPointerEvent
{
    public Vector2 Delta { get; internal set; }

    public Vector2 Position { get; internal set; }

    internal override void Reset()
    {
        base.Reset();
        Delta = default;
        Position = default;
    }
}
