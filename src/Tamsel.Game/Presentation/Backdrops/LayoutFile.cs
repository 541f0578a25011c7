using System.Text.Json;
using Tamsel.Engine.Assets;

namespace Tamsel.Presentation.Backdrops;

/// <summary>Reads the picture layouts under <c>assets/</c> (comments and trailing commas allowed, names in any case).</summary>
public static class LayoutFile
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The layout at <paramref name="relativePath"/>; a missing or empty file fails with a message naming it.</summary>
    public static T Load<T>(string relativePath, string reader) where T : class
    {
        var path = AssetPaths.Resolve(relativePath);
        if (!File.Exists(path))
            throw new FileNotFoundException($"[{reader}] There is no layout {relativePath}.", path);
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), jsonOptions)
            ?? throw new InvalidDataException($"[{reader}] {relativePath} is empty.");
    }
}
