namespace Tamsel.State.Records;

/// <summary>Items lying in the world that survive scene changes.</summary>
public sealed class SpawnedItemsStateDto
{
    public List<SpawnedItemDto> Items = new();

    /// <summary>Spawner id to the Unix seconds of its last spawn.</summary>
    public Dictionary<string, long> LastSpawnTime = new();
}
