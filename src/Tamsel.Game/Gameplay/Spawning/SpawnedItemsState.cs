/*
 * Keeps the records of placed objects and the last spawn times inside the game's saved data,
 * holding no copy of its own. Each object record carries the id of the spawner that placed it, and
 * the per-spawner count, list and removal filter on that id. Spawn times sit in a separate map by
 * key, so removing objects leaves them as they are.
 */
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Spawning;

/// <summary>The objects lying in the world that spawners placed, and when each spawner last placed one.</summary>
public sealed class SpawnedItemsState : BaseState
{
    public SpawnedItemsState(GameState state) => State = state;

    public GameState State { get; }

    /// <summary>
    /// Created on first access, even by a read, so the methods here need no null check and
    /// LoadInternal has nothing to prepare.
    /// </summary>
    private SpawnedItemsStateDto Data => State.Data.SpawnedItems ??= new SpawnedItemsStateDto();

    protected override void LoadInternal()
    {
    }

    /// <summary>Records a placed object with its world position and its rotation in degrees made positive.</summary>
    public void AddItem(string uuid, long spawnTime, string managerId, Item item, SceneObject placed, int spawnPositionId)
    {
        var position = placed.Transform.Position;
        var euler = placed.Transform.LocalEulerAngles;
        // PositionId is what later lets the spawner mark the same slot as taken.
        Data.Items.Add(new SpawnedItemDto
        {
            Uuid = uuid,
            SpawnTimeUnixUtcSeconds = spawnTime,
            ItemId = item.Id,
            ItemManagerId = managerId,
            Position = new[] { position.X, position.Y, position.Z },
            PositionId = spawnPositionId,
            Euler = new[] { Positive(euler.X), Positive(euler.Y), Positive(euler.Z) },
        });
    }

    public void RemoveItem(string uuid) => Data.Items.RemoveAll(record => record.Uuid == uuid);

    public void RemoveAllItems() => Data.Items.Clear();

    public void RemoveAllItems(string managerId) => Data.Items.RemoveAll(record => record.ItemManagerId == managerId);

    /// <summary>
    /// FindAll builds a new list, so the caller can remove records while looping over it, but the
    /// records in it are the stored ones.
    /// </summary>
    public List<SpawnedItemDto> GetSpawnedItems(string managerId) => Data.Items.FindAll(record => record.ItemManagerId == managerId);

    public int GetSpawnedItemCount(string managerId)
    {
        var count = 0;
        foreach (var record in Data.Items)
        {
            if (record.ItemManagerId == managerId)
                count++;
        }
        return count;
    }

    public void SetLastSpawnTime(string key, long unixSeconds) => Data.LastSpawnTime[key] = unixSeconds;

    public bool TryGetLastSpawnTime(string key, out long unixSeconds) => Data.LastSpawnTime.TryGetValue(key, out unixSeconds);

    public void RemoveLastSpawnTimeKey(string key) => Data.LastSpawnTime.Remove(key);

    private static float Positive(float degrees)
    {
        // The remainder keeps the sign of the input, hence the second step: -90 stays -90 and
        // becomes 270, while 450 becomes 90.
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
