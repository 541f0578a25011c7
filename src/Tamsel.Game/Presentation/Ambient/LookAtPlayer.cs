using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Events.Variables;

namespace Tamsel.Presentation.Ambient;

/// <summary>A prop that turns to face Tamsel (a seagull, a cat): its x scale flips whenever Tamsel passes to its other side.</summary>
public sealed class LookAtPlayer : Component, IUpdatable
{
    /// <summary>The object it watches; no object, no turning.</summary>
    public GameObjectReference? Player { get; set; }

    /// <summary>Which way it looks now; the art should match this at start.</summary>
    public bool IsLookingRight { get; set; } = true;

    public void OnUpdate()
    {
        var player = Player?.Value;
        if (player == null || player.IsDestroyed)
            return;
        var lookRight = player.Transform.Position.X - Transform.Position.X > 0f;
        if (lookRight != IsLookingRight)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }
        IsLookingRight = lookRight;
    }
}
