namespace Tamsel.Engine.Physics;

/// <summary>The two colliders stopped overlapping (or one of them stopped running).</summary>
public interface ICollisionEndHandler
{
    void OnCollisionEnd(Collision2D collision);
}
