namespace Tamsel.Presentation.Camera;

/// <summary>How this frame's zoom gesture changes the camera's half height.</summary>
public interface IZoomCamera
{
    float ZoomDelta();
}
