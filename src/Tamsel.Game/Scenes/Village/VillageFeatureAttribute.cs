namespace Tamsel.Scenes.Village;

/// <summary>
/// Marks a static method <c>void Place(VillageScene village)</c> that adds a feature's world objects to
/// every village scene after the scene's own contents; features plug in without editing the scene classes.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class VillageFeatureAttribute : Attribute
{
}
