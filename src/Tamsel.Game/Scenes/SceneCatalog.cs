using Tamsel.Engine;
using Tamsel.Scenes.Demo;

namespace Tamsel.Scenes;

/// <summary>
/// Every scene the executable knows, by path ("Scenes/Demo") and name ("Demo"). Add a scene with one
/// line in <see cref="CreateAll"/>.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene the game opens with when no --scene is given.</summary>
    public const string StartScene = "Demo";

    public static IReadOnlyList<SceneDefinition> CreateAll() => new List<SceneDefinition>
    {
        new DemoScene(),
        new Tamsel.Dev.UIGallery.UIGalleryScene(),
        new Tamsel.Dev.ArtGallery.ArtGalleryScene(),
    };

    /// <summary>Registers every scene with the host.</summary>
    public static void RegisterAll(GameHost host)
    {
        foreach (var scene in CreateAll())
            host.Scenes.Register(scene);
    }
}
