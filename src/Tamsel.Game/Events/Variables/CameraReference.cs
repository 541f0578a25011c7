/*
 * Supplies a CameraBehavior either fixed on the field or read from a shared CameraVariable at each
 * access.
 */
using Tamsel.Presentation.Camera;

namespace Tamsel.Events.Variables;

public sealed class CameraReference : Reference<CameraBehavior, CameraVariable>
{
    public CameraReference()
    {
    }

    public CameraReference(CameraBehavior constant) : base(constant)
    {
    }

    public CameraReference(CameraVariable variable) : base(variable)
    {
    }
}
