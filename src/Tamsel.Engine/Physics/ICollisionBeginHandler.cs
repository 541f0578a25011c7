namespace Tamsel.Engine.Physics;

/// <summary>
/// Components on either object hear this on the first frame two colliders overlap (one of them on an
/// object with a running <see cref="Rigidbody2D"/>). Called after the frame's updates.
/// </summary>
public interface ICollisionBeginHandler
{
    void OnCollisionBegin(Collision2D collision);
}
