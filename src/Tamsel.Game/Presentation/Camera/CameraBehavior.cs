using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events.Variables;

namespace Tamsel.Presentation.Camera;

/// <summary>
/// The game's camera component, beside the <see cref="Camera2D"/>: at creation it stores itself in
/// <see cref="CameraVariable"/> so other components reach the camera through that shared variable.
/// </summary>
public sealed class CameraBehavior : Component
{
    public CameraBehavior()
    {
    }

    public CameraBehavior(CameraVariable variable) => CameraVariable = variable;

    public CameraVariable? CameraVariable { get; set; }

    /// <summary>The camera on the same object.</summary>
    public Camera2D? Camera => GetComponent<Camera2D>();

    protected override void OnCreated()
    {
        if (CameraVariable != null)
            CameraVariable.Value = this;
    }
}
