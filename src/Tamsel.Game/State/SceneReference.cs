using Tamsel.Engine;

namespace Tamsel.State;

/// <summary>
/// Points at a scene by its stable GUID (the identifier the save file stores), without holding the
/// scene itself. Resolved against the registered scenes when it is loaded.
/// </summary>
public sealed record SceneReference(string SceneGuid)
{
    public static SceneReference From(SceneDefinition definition) => new(definition.Guid.ToString());

    public static SceneReference From(Scene scene) => From(scene.Definition);

    /// <summary>The registered scene with this GUID, or null when there is none.</summary>
    public SceneDefinition? Resolve(SceneManager scenes) =>
        Guid.TryParse(SceneGuid, out var guid) ? scenes.Find(guid) : null;
}
