using Tamsel.Engine;

namespace Tamsel.Scenes;

/// <summary>
/// Every scene the executable knows, by path ("Scenes/Pier") and name ("Pier"). Add a scene with one
/// line in <see cref="CreateAll"/>.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene the game opens with when no --scene is given.</summary>
    public const string StartScene = "MainMenu";

    public static IReadOnlyList<SceneDefinition> CreateAll() => new List<SceneDefinition>(Expeditions.ExpeditionPlaceScene.CreateAll())
    {
        new MainMenu.MainMenuScene(),
        new Tips.TipsScene(),
        new IntroComic.IntroComicScene(),
        new Home.HomeScene(),
        new Pier.PierScene(),
        new Beach.BeachScene(),
        new Garden.GardenScene(),
        new Town.TownScene(),
        new Tavern.TavernScene(),
        new Brackwell.BrackwellScene(),
        new WorldMap.WorldMapScene(),
        new Tamsel.Dev.UIGallery.UIGalleryScene(),
        new Tamsel.Dev.ArtGallery.ArtGalleryScene(),
    };

    /// <summary>Whether a player can be in this scene: the galleries and bench scenes live under "Dev/".</summary>
    public static bool IsForPlayers(SceneDefinition scene) => !scene.Path.StartsWith("Dev/", StringComparison.Ordinal);

    /// <summary>Registers every scene with the host.</summary>
    public static void RegisterAll(GameHost host)
    {
        foreach (var scene in CreateAll())
            host.Scenes.Register(scene);
    }
}
