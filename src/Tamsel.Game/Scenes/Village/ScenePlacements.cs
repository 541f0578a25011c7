using System.Text.Json;
using System.Text.Json.Serialization;
using Tamsel.Engine.Assets;

namespace Tamsel.Scenes.Village;

/// <summary>
/// Where things stand in a village scene, read from <c>assets/scenes/&lt;Scene&gt;.json</c>: the scene's
/// class wires behaviour, this file places it. Positions are pixels of the art's 1080-pixel frame.
/// </summary>
public sealed class ScenePlacements
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The backdrop to dress the scene with ("home", "pier", ...).</summary>
    public string Backdrop { get; set; } = "";

    /// <summary>The camera's first x in pixels from the left edge, unless the player arrives by a switcher.</summary>
    public float CameraStart { get; set; }

    public List<SwitcherPlacement> Switchers { get; set; } = new();

    public List<PropPlacement> Props { get; set; } = new();

    /// <summary>Reads the placements of <paramref name="sceneName"/>; a missing or malformed file names itself in the error.</summary>
    public static ScenePlacements Load(string sceneName)
    {
        var relative = $"scenes/{sceneName}.json";
        var path = AssetPaths.Resolve(relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"[ScenePlacements] There is no placement file {relative}.", path);
        return Parse(File.ReadAllText(path), relative);
    }

    /// <summary>Parses placement text; <paramref name="source"/> names it in errors.</summary>
    public static ScenePlacements Parse(string json, string source)
    {
        ScenePlacements? placements;
        try
        {
            placements = JsonSerializer.Deserialize<ScenePlacements>(json, jsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"[ScenePlacements] {source} cannot be read: {e.Message}", e);
        }
        if (placements == null)
            throw new InvalidDataException($"[ScenePlacements] {source} is empty.");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var switcher in placements.Switchers)
        {
            if (string.IsNullOrWhiteSpace(switcher.Name) || string.IsNullOrWhiteSpace(switcher.To))
                throw new InvalidDataException($"[ScenePlacements] {source}: every switcher needs a Name and a To.");
            if (!names.Add(switcher.Name))
                throw new InvalidDataException($"[ScenePlacements] {source}: two things are called {switcher.Name}.");
        }
        foreach (var prop in placements.Props)
        {
            if (string.IsNullOrWhiteSpace(prop.Name) || string.IsNullOrWhiteSpace(prop.Sprite))
                throw new InvalidDataException($"[ScenePlacements] {source}: every prop needs a Name and a Sprite.");
            if (!names.Add(prop.Name))
                throw new InvalidDataException($"[ScenePlacements] {source}: two things are called {prop.Name}.");
        }
        return placements;
    }
}
