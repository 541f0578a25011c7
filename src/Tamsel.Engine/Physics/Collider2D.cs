using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Physics;

/// <summary>
/// A 2D touch and collision area on an object, in the object's local space (so it moves, turns and
/// scales with it). While running it takes part in overlap queries, pointer hit tests and collisions.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds2D Bounds { get; }

    /// <summary>Set by the physics system: the order in which colliders started running.</summary>
    internal long RegistrationSequence { get; set; }

    /// <summary>Whether the world point lies inside the shape (edges included).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Whether the shapes overlap. Shapes are compared exactly when both are unrotated boxes or
    /// circles; other pairs fall back to their world boxes.</summary>
    public abstract bool Overlaps(Collider2D other);

    /// <summary>A world point in the object's local space (the inverse of its world matrix).</summary>
    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        var inverse = Matrix.Invert(Transform.WorldMatrix);
        return Vector2.Transform(worldPoint, inverse);
    }

    private protected override void OnRunningChanged(bool running)
    {
        var physics = SceneObject.Scene?.Host.GetSystem<PhysicsSystem>();
        if (running)
            physics?.Register(this);
        else
            physics?.Unregister(this);
    }
}
