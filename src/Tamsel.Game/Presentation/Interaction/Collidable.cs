using Tamsel.Engine;
using Tamsel.Engine.Physics;

namespace Tamsel.Presentation.Interaction;

/// <summary>Runs the actions wired into <see cref="OnCollide"/> when a collision with this object begins, unless a screen is open.</summary>
public sealed class Collidable : Component, ICollisionBeginHandler
{
    public CallbackList OnCollide { get; } = new();

    public IWorldInputGate? GameUI { get; set; }

    protected override void OnCreated() => GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);

    public void OnCollisionBegin(Collision2D collision)
    {
        if (GameUI is not { IsUIOpen: true })
            OnCollide.Invoke();
    }
}
