using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.Camera;

/// <summary>
/// The stretch of world a camera may show: left and right from one background sprite, bottom and top
/// from another, fixed when the camera's component is created.
/// </summary>
public readonly record struct CameraArea(float MinX, float MaxX, float MinY, float MaxY)
{
    /// <summary>
    /// The area covered by the two renderers. Their world bounds are used, so a sprite whose pivot is a
    /// corner (the backgrounds' tiles) bounds the camera as well as a centred one.
    /// </summary>
    public static CameraArea From(Renderer? horizontal, Renderer? vertical)
    {
        var h = horizontal?.Bounds ?? vertical?.Bounds ?? default;
        var v = vertical?.Bounds ?? h;
        return new CameraArea(h.Min.X, h.Max.X, v.Min.Y, v.Max.Y);
    }

    /// <summary>
    /// <paramref name="position"/> moved so a view of half height <paramref name="halfHeight"/> stays inside
    /// the area, with z set to <paramref name="z"/>. An area narrower (or lower) than the view keeps the
    /// view centred on it.
    /// </summary>
    public Vector3 Clamp(Vector3 position, float halfHeight, float aspect, float z)
    {
        var halfWidth = halfHeight * aspect;
        return new Vector3(
            ClampAxis(position.X, MinX + halfWidth, MaxX - halfWidth),
            ClampAxis(position.Y, MinY + halfHeight, MaxY - halfHeight),
            z);
    }

    private static float ClampAxis(float value, float min, float max) =>
        min > max ? (min + max) / 2f : Math.Clamp(value, min, max);
}
