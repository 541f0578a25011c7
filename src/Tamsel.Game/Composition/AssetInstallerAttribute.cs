namespace Tamsel.Composition;

/// <summary>
/// Marks a private, parameterless instance method of <see cref="GameAssets"/> that adds one feature's
/// states, tables, channels and managers. Each feature keeps its installer in a file of its own
/// (<c>GameAssets.Inventory.cs</c>), so adding a feature edits no shared file.
/// </summary>
/// <remarks>
/// Installers run once, when the run's assets are made, by <see cref="Order"/> and then by method
/// name. The core states use orders below zero, so every feature can rely on them.
/// </remarks>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class AssetInstallerAttribute : Attribute
{
    public int Order { get; set; }
}
