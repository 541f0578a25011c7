using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Dev.ArtGallery;

/// <summary>
/// Moves a background layer with the camera by <see cref="Factor"/> (1 keeps it fixed on screen like
/// the sky, 0 leaves it in place like the ground), measured from where the camera shows the layer's
/// page centre.
/// </summary>
public sealed class ParallaxLayer : Component, ILateUpdatable
{
    private readonly Camera2D camera;
    private readonly float pageCenterX;
    private Vector3 home;

    public ParallaxLayer(Camera2D camera, float pageCenterX, float factor)
    {
        this.camera = camera;
        this.pageCenterX = pageCenterX;
        Factor = factor;
    }

    public float Factor { get; set; }

    protected override void OnCreated() => home = Transform.LocalPosition;

    void ILateUpdatable.OnLateUpdate()
    {
        var offset = camera.Transform.Position.X - pageCenterX;
        // Only while the camera is on this page; elsewhere the layer rests where it was built.
        if (MathF.Abs(offset) > ArtGalleryScene.PageSpacing / 2f)
            offset = 0f;
        Transform.LocalPosition = home + new Vector3(offset * Factor, 0f, 0f);
    }
}
