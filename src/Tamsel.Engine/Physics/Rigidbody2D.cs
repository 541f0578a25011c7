using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Physics;

/// <summary>
/// Marks an object as a moving body: collisions are reported for pairs in which at least one collider
/// belongs to an object with a running body. The body moves its object by <see cref="Velocity"/>
/// (world units per second) each frame; there is no gravity or collision response.
/// </summary>
public sealed class Rigidbody2D : Component, IUpdatable
{
    public Vector2 Velocity { get; set; }

    public void OnUpdate()
    {
        if (Velocity == Vector2.Zero)
            return;
        var delta = Velocity * Time.DeltaTime;
        Transform.Position += new Vector3(delta, 0f);
    }
}
