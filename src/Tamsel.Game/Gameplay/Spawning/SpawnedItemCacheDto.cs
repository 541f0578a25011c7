using Tamsel.Engine;

namespace Tamsel.Gameplay.Spawning;

/// <summary>A placed object of the running scene and the slot it took.</summary>
public sealed record SpawnedItemCacheDto(SceneObject GameObject, SpawnPosition SpawnPosition);
