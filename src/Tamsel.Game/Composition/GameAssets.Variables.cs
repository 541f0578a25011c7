using Tamsel.Events.Variables;

namespace Tamsel.Composition;

/// <summary>Shared variables the scenes read and write.</summary>
public sealed partial class GameAssets
{
    /// <summary>The camera component of the loaded scene registers itself here.</summary>
    public CameraVariable CameraVariable { get; private set; } = null!;

    [AssetInstaller(Order = -800)]
    private void InstallVariables()
    {
        CameraVariable = Registry.Get("Variables/Camera", () => new CameraVariable());
    }
}
