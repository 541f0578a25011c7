using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// An orthographic 2D camera. It looks along +z from its object's position (the convention keeps
/// cameras at z = -10), sees <see cref="OrthographicSize"/> world units above and below its centre
/// and the canvas aspect (16:9) sideways. World space is y up; screen space is the reference canvas,
/// y down (<see cref="Display"/>). Camera rotation is not supported.
/// </summary>
/// <remarks>The first running camera is the render system's main camera unless one is tagged "MainCamera".</remarks>
public sealed class Camera2D : Component
{
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5.4f;

    /// <summary>Half the visible height in world units (above 0).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "[Camera2D] The size must be above zero.");
    }

    /// <summary>What the canvas is cleared to before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(40, 110, 140);

    public float Aspect => Display.Aspect;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => orthographicSize * Aspect;

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => Display.ReferenceHeight / (2f * orthographicSize);

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>What the camera sees, in world units.</summary>
    public Bounds2D ViewBounds => Bounds2D.FromCenterSize(Center, new Vector2(2f * HalfWidth, 2f * orthographicSize));

    /// <summary>A world point to the reference canvas (pixels, y down).</summary>
    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreen(Vector2 world)
    {
        var center = Center;
        var ppu = PixelsPerUnit;
        return new Vector2(
            Display.ReferenceWidth / 2f + (world.X - center.X) * ppu,
            Display.ReferenceHeight / 2f - (world.Y - center.Y) * ppu);
    }

    /// <summary>A canvas point to the world plane (z = 0).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var center = Center;
        var ppu = PixelsPerUnit;
        return new Vector3(
            center.X + (screen.X - Display.ReferenceWidth / 2f) / ppu,
            center.Y - (screen.Y - Display.ReferenceHeight / 2f) / ppu,
            0f);
    }

    private protected override void OnRunningChanged(bool running)
    {
        var render = SceneObject.Scene?.Host.GetSystem<RenderSystem>();
        if (running)
            render?.RegisterCamera(this);
        else
            render?.UnregisterCamera(this);
    }
}
