using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Input;

/// <summary>
/// What a world pointer callback is told. One instance per pointer is reused from event to event:
/// copy what you need to keep.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public bool IsTouch { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>Canvas position of this event.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Canvas position where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>World position of this event through the main camera.</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The object the press began on (null for hover events).</summary>
    public SceneObject? PressTarget { get; internal set; }
}
