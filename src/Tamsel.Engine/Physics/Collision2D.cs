namespace Tamsel.Engine.Physics;

/// <summary>A contact between two colliders: <see cref="Collider"/> is the receiver's own.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider)
{
    public SceneObject OtherObject => OtherCollider.SceneObject;
}
