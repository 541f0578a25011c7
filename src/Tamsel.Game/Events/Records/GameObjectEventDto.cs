using Tamsel.Engine;

namespace Tamsel.Events.Records;

/// <summary>Something happened to an object in the scene.</summary>
public sealed class GameObjectEventDto : BaseGameEventDto
{
    public SceneObject GameObject { get; set; } = null!;
}
