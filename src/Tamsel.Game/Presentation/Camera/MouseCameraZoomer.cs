using Tamsel.Engine.Input;

namespace Tamsel.Presentation.Camera;

/// <summary>The wheel zooms: turning it away from the player closes in.</summary>
public sealed class MouseCameraZoomer(InputSystem input) : IZoomCamera
{
    public float ZoomDelta() => -input.ScrollDelta;
}
