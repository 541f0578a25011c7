using System.Reflection;

namespace Tamsel.Scenes.Village;

/// <summary>Runs every <see cref="VillageFeatureAttribute"/> method of the game for a village scene being built, in name order.</summary>
public static class VillageFeatures
{
    private static readonly MethodInfo[] features = typeof(VillageFeatures).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(m => m.GetCustomAttribute<VillageFeatureAttribute>() != null)
        .OrderBy(m => m.DeclaringType!.FullName + "." + m.Name, StringComparer.Ordinal)
        .ToArray();

    public static void Install(VillageScene village)
    {
        foreach (var feature in features)
            feature.Invoke(null, [village]);
    }
}
