namespace Tamsel.Scenes;

/// <summary>
/// Marks a private, parameterless instance method of <see cref="GameSceneRig"/> (in a feature's own
/// partial file, <c>GameSceneRig.Inventory.cs</c>) that adds the feature's scene components, the
/// managers and listeners that every game scene holds. Installers run after the shell, by
/// <see cref="Order"/> and then by method name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class RigInstallerAttribute : Attribute
{
    public int Order { get; set; }
}
