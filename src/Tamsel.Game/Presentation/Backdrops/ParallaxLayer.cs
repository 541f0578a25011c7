using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.Backdrops;

/// <summary>
/// Moves a background layer with the camera by <see cref="Factor"/> (1 keeps it on screen like the
/// sky, 0 leaves it in place like the ground), measured from the scene's centre.
/// </summary>
public sealed class ParallaxLayer : Component, ILateUpdatable
{
    private Vector3 home;

    public ParallaxLayer(Camera2D camera, float anchorX, float factor)
    {
        Camera = camera;
        AnchorX = anchorX;
        Factor = factor;
    }

    public Camera2D Camera { get; }

    /// <summary>Where the camera shows the layer as it was placed.</summary>
    public float AnchorX { get; }

    public float Factor { get; set; }

    protected override void OnCreated()
    {
        home = Transform.LocalPosition;
        Follow();
    }

    void ILateUpdatable.OnLateUpdate() => Follow();

    private void Follow()
    {
        var offset = Camera.Transform.Position.X - AnchorX;
        Transform.LocalPosition = home + new Vector3(offset * Factor, 0f, 0f);
    }
}
