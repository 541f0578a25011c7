using Tamsel.Engine;
using Tamsel.State;

namespace Tamsel.Composition;

/// <summary>
/// The game's scenes by reference (their stable GUIDs, which the save file stores) and by the names
/// the command line takes. The scene builders take their identity from here.
/// </summary>
public static class GameScenes
{
    public static readonly Guid MainMenuGuid = new("0f6d0c1e-9a4b-4d8e-8a71-3c2f5b6e7d01");
    public static readonly Guid TipsGuid = new("1a7e1d2f-0b5c-4e9f-9b82-4d3a6c7f8e02");
    public static readonly Guid HomeGuid = new("2b8f2e3a-1c6d-4fa0-8c93-5e4b7d8a9f03");
    public static readonly Guid PierGuid = new("3c9a3f4b-2d7e-4ab1-9da4-6f5c8e9bae04");
    public static readonly Guid BeachGuid = new("4dab4a5c-3e8f-4bc2-8eb5-7a6d9fabcf05");
    public static readonly Guid GardenGuid = new("5ebc5b6d-4f9a-4cd3-9fc6-8b7eaabcd006");
    public static readonly Guid TownGuid = new("6fcd6c7e-5aab-4de4-8ad7-9c8fbbcde107");
    public static readonly Guid TavernGuid = new("7ade7d8f-6bbc-4ef5-9be8-ad9accdef208");
    public static readonly Guid BrackwellGuid = new("8bef8e9a-7ccd-4a06-8cf9-beabddef0309");
    public static readonly Guid WorldMapGuid = new("9cfa9fab-8dde-4b17-9d0a-cfbceef0140a");

    /// <summary>The onboarding's comic; no such scene is registered yet, so a load of it is refused.</summary>
    public static readonly Guid IntroComicGuid = new("ad0baabc-9eef-4c28-8e1b-d0cdff01250b");

    public static SceneReference MainMenu { get; } = new(MainMenuGuid.ToString());
    public static SceneReference Tips { get; } = new(TipsGuid.ToString());
    public static SceneReference Home { get; } = new(HomeGuid.ToString());
    public static SceneReference Pier { get; } = new(PierGuid.ToString());
    public static SceneReference Beach { get; } = new(BeachGuid.ToString());
    public static SceneReference Garden { get; } = new(GardenGuid.ToString());
    public static SceneReference Town { get; } = new(TownGuid.ToString());
    public static SceneReference Tavern { get; } = new(TavernGuid.ToString());
    public static SceneReference Brackwell { get; } = new(BrackwellGuid.ToString());
    public static SceneReference WorldMap { get; } = new(WorldMapGuid.ToString());
    public static SceneReference IntroComic { get; } = new(IntroComicGuid.ToString());

    /// <summary>The village scenes: everything a player walks through, as opposed to menus, the map and expeditions.</summary>
    public static IReadOnlyList<SceneReference> Village { get; } = new[] { Home, Pier, Beach, Garden, Town, Tavern, Brackwell };

    /// <summary>The scenes by the names the command line takes ("Home", "WorldMap"), ignoring case.</summary>
    public static IReadOnlyDictionary<string, SceneReference> ByName { get; } = new Dictionary<string, SceneReference>(StringComparer.OrdinalIgnoreCase)
    {
        ["MainMenu"] = MainMenu,
        ["Tips"] = Tips,
        ["Home"] = Home,
        ["Pier"] = Pier,
        ["Beach"] = Beach,
        ["Garden"] = Garden,
        ["Town"] = Town,
        ["Tavern"] = Tavern,
        ["Brackwell"] = Brackwell,
        ["WorldMap"] = WorldMap,
    };

    /// <summary>
    /// Switches to <paramref name="scene"/> at the end of the frame (the outgoing scene saves on its
    /// way out). A scene the host does not know is refused with a warning and false.
    /// </summary>
    public static bool Load(GameHost host, SceneReference scene)
    {
        var definition = scene.Resolve(host.Scenes);
        if (definition == null)
        {
            Log.Warning($"[GameScenes] There is no scene with the id {scene.SceneGuid}.");
            return false;
        }
        host.Scenes.LoadScene(definition);
        return true;
    }
}
