using Microsoft.Xna.Framework;

namespace Tamsel.Gameplay.Spawning;

/// <summary>One place a spawner may put an object.</summary>
public sealed class SpawnSlot
{
    public int Id { get; init; }

    public Vector3 Position { get; set; }

    public bool Available { get; set; } = true;
}
