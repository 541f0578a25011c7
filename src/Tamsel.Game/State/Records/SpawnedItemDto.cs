namespace Tamsel.State.Records;

/// <summary>One item placed in the world by a spawner. Every member is written at spawn time.</summary>
public sealed class SpawnedItemDto
{
    public string? Uuid;
    public long SpawnTimeUnixUtcSeconds;
    public string? ItemId;
    public string? ItemManagerId;

    /// <summary>x, y, z.</summary>
    public float[]? Position;
    public int PositionId;

    /// <summary>Euler angles x, y, z in degrees, each from 0 to 360.</summary>
    public float[]? Euler;
}
