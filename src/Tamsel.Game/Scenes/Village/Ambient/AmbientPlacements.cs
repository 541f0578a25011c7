using Tamsel.Engine.Assets;
using Tamsel.Presentation.Backdrops;

namespace Tamsel.Scenes.Village.Ambient;

/// <summary>
/// What moves in a village scene besides its backdrop, read from <c>assets/scenes/ambient/&lt;Scene&gt;.json</c>:
/// Tamsel's poses, fish, swaying plants, tappable puppets, and whether clouds and birds drift over.
/// Positions are pixels of the art, like the scene's placement file. A scene without a file still
/// gets the motion every scene has (twinkling stars, bobbing alerts, swimming backdrop fish).
/// </summary>
public sealed class AmbientPlacements
{
    public List<PosePlacement> Poses { get; set; } = new();

    public List<FishPlacement> Fish { get; set; } = new();

    public List<PlantPlacement> Plants { get; set; } = new();

    public List<PuppetPlacement> Puppets { get; set; } = new();

    public bool Clouds { get; set; } = true;

    public bool Birds { get; set; } = true;

    /// <summary>The placements of <paramref name="sceneName"/>, or none when it has no file.</summary>
    public static AmbientPlacements Load(string sceneName)
    {
        var relative = $"scenes/ambient/{sceneName}.json";
        return File.Exists(AssetPaths.Resolve(relative))
            ? LayoutFile.Load<AmbientPlacements>(relative, nameof(AmbientPlacements))
            : new AmbientPlacements();
    }
}
