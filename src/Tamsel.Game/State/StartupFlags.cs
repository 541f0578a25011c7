using Tamsel.Engine;

namespace Tamsel.State;

/// <summary>Reads the build flavour of the host a start-up component runs in.</summary>
internal static class StartupFlags
{
    /// <summary>True in a development build; false also for a component not (yet) in a scene.</summary>
    public static bool IsDevelopmentBuild(Component component) =>
        component.SceneObject?.Scene?.Host.Platform.IsDevelopmentBuild ?? false;
}
