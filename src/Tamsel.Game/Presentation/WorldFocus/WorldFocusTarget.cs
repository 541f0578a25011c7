using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Presentation.Interaction;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>A tappable thing the keys can reach: its tap component and the box a finger would hit.</summary>
public readonly record struct WorldFocusTarget(Clickable Clickable, Collider2D Collider)
{
    public Bounds2D Bounds => Collider.Bounds;

    /// <summary>Whether a finger could tap it now: the object is alive and both components run.</summary>
    public bool IsReachable => !Clickable.SceneObject.IsDestroyed && Clickable.IsActiveAndEnabled && Collider.IsActiveAndEnabled;
}
