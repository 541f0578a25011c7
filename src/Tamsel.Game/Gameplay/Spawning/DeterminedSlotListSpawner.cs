using Microsoft.Xna.Framework;
using Tamsel.Engine.Platform;

namespace Tamsel.Gameplay.Spawning;

/// <summary>Slots at fixed places, numbered in the order given (the harvest spots of a plant).</summary>
public sealed class DeterminedSlotListSpawner : BaseSpawner
{
    public DeterminedSlotListSpawner(IReadOnlyList<Vector3> positions, UniformRandom? random = null) : base(random)
    {
        for (var i = 0; i < positions.Count; i++)
            Slots.Add(new SpawnSlot { Id = i, Position = positions[i] });
    }
}
