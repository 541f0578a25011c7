using Tamsel.Engine;
using Tamsel.Engine.Platform;

namespace Tamsel.Gameplay.Spawning;

/// <summary>The slots of a spawn area, each free or taken.</summary>
public abstract class BaseSpawner
{
    protected BaseSpawner(UniformRandom? random) => Random = random ?? UniformRandom.Shared;

    protected UniformRandom Random { get; }

    public List<SpawnSlot> Slots { get; } = new();

    /// <summary>Takes one free slot picked uniformly at random; false when every slot is taken.</summary>
    public bool TryGetSpawnPosition(out SpawnPosition position)
    {
        var free = 0;
        foreach (var slot in Slots)
        {
            if (slot.Available)
                free++;
        }
        position = default;
        if (free == 0)
            return false;
        var pick = Random.Range(0, free);
        foreach (var slot in Slots)
        {
            if (!slot.Available || pick-- > 0)
                continue;
            slot.Available = false;
            position = new SpawnPosition(slot.Id, slot.Position);
            return true;
        }
        return false;
    }

    /// <summary>Takes the slot <paramref name="slotId"/>, free or not (a saved object comes back to its own slot).</summary>
    public bool TryGetSpawnPosition(int slotId, out SpawnPosition position)
    {
        var slot = Slots.Find(s => s.Id == slotId);
        if (slot == null)
        {
            Log.Warning(string.Format("[GeneralSpawner] Unable to get slot with id: {0}", slotId));
            position = default;
            return false;
        }
        slot.Available = false;
        position = new SpawnPosition(slot.Id, slot.Position);
        return true;
    }

    public bool ReleaseSlot(int slotId)
    {
        var slot = Slots.Find(s => s.Id == slotId);
        if (slot == null)
        {
            Log.Warning(string.Format("[GeneralSpawner] Unable to find slot with id: {0}", slotId));
            return false;
        }
        slot.Available = true;
        return true;
    }
}
