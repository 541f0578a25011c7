/*
 * Holds one CameraBehavior for several components to share, unset at first.
 */
using Tamsel.Presentation.Camera;

namespace Tamsel.Events.Variables;

public sealed class CameraVariable : Variable<CameraBehavior>
{
    public CameraVariable()
    {
    }

    public CameraVariable(CameraBehavior value) : base(value)
    {
    }
}
