using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Gameplay.Spawning;

/// <summary>
/// Slots spread evenly from left to right over an area (a sprite's bounds), each at a height drawn
/// once within the area, so the objects look scattered but never overlap.
/// </summary>
public sealed class SlottedSpriteRendererSpawner : BaseSpawner
{
    public SlottedSpriteRendererSpawner(Bounds2D area, int slotCount, UniformRandom? random = null) : base(random)
    {
        SpawnMinX = area.Min.X;
        SpawnMaxX = area.Max.X;
        SpawnMinY = area.Min.Y;
        SpawnMaxY = area.Max.Y;
        SlotOffset = slotCount > 0 ? (SpawnMaxX - SpawnMinX) / slotCount : 0f;
        for (var i = 0; i < slotCount; i++)
            Slots.Add(new SpawnSlot { Id = i, Position = new Vector3(SpawnMinX + SlotOffset * i, Random.Range(SpawnMinY, SpawnMaxY), 0f) });
    }

    public float SpawnMinX { get; }

    public float SpawnMaxX { get; }

    public float SpawnMinY { get; }

    public float SpawnMaxY { get; }

    public float SlotOffset { get; }
}
