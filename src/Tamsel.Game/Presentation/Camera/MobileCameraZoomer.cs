using Microsoft.Xna.Framework;
using Tamsel.Engine.Input;

namespace Tamsel.Presentation.Camera;

/// <summary>Two fingers zoom: moving them apart closes in by the change of their distance / <see cref="ZoomFactor"/>.</summary>
public sealed class MobileCameraZoomer(InputSystem input) : IZoomCamera
{
    public const float ZoomFactor = 200f;

    public float ZoomDelta()
    {
        if (input.TouchCount < 2)
            return 0f;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        var now = Vector2.Distance(a.Position, b.Position);
        return (before - now) / ZoomFactor;
    }
}
