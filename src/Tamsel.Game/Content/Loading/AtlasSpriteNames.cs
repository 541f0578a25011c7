using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Content.Loading;

/// <summary>The sprite names of the atlas indexes in a folder, read without their pages, for checking the icons content names.</summary>
public static class AtlasSpriteNames
{
    /// <summary>Every sprite name of the folder's atlas indexes; null (nothing to check against) when they cannot be read.</summary>
    public static IReadOnlySet<string>? InFolder(string folder)
    {
        if (!Directory.Exists(folder))
            return null;
        var names = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            foreach (var file in Directory.GetFiles(folder, "*.json"))
            {
                foreach (var sprite in SpriteAtlas.ReadIndex(file).Sprites)
                    names.Add(sprite.Name);
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The atlases report their own faults when they load; the icons are then not checked.
            Log.Warning($"[AtlasSpriteNames] The icons are not checked: {e.Message}");
            return null;
        }
        return names;
    }
}
