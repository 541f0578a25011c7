using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Sequences;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Lib;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Spawning;

/// <summary>
/// Places objects of an item into the free slots of its area at a fixed interval, up to a maximum,
/// and records each one in the save so the same objects are back after a scene change or a restart.
/// With background spawning it makes up for the time the player was away when the scene starts.
/// </summary>
/// <remarks>
/// Catching up never walks the missed intervals one by one: attempts that could place nothing are
/// skipped in one step (<see cref="AttemptsUntilNextPlacement"/>), and it ends as soon as the area
/// is full, so a year away costs about as much as filling the area once.
/// </remarks>
public abstract class BaseSpawnBehaviour : Component
{
    private SequenceHandle? repetition;

    public string Id { get; set; } = "";

    public ItemTable ItemTable { get; set; } = null!;

    public SpawnedItemsState SpawnedItemsState { get; set; } = null!;

    public ISpawnTemplates Templates { get; set; } = null!;

    public bool SpawnInBackground { get; set; }

    public float IntervalSeconds { get; set; } = 60f;

    /// <summary>Most objects at once.</summary>
    public int Max { get; set; } = 1;

    /// <summary>Raised when the last placed object is collected.</summary>
    public GameEvent? AllSpawnedItemsRemoved { get; set; }

    public BaseSpawner SpawnLocation { get; protected set; } = null!;

    public Dictionary<string, SpawnedItemCacheDto> SpawnedItemsCache { get; } = new();

    /// <summary>Random numbers of rotations, slots and chances; the run's shared source when not set.</summary>
    public UniformRandom Random { get; set; } = UniformRandom.Shared;

    /// <summary>Fill the area at once the first time the behaviour ever starts (a beach is not bare on the first visit).</summary>
    public bool FillWhenNew { get; set; }

    /// <summary>Whether the repeating spawn is running.</summary>
    public bool IsSpawning => repetition is { IsDone: false };

    private static long Now => Clock.GameTime.ToUnixSeconds();

    protected override void OnCreated() => SetUpSpawnSlots();

    protected override void OnStarted()
    {
        if (FillWhenNew && !SpawnedItemsState.TryGetLastSpawnTime(Id, out _) && SpawnedItemsState.GetSpawnedItemCount(Id) == 0)
            SpawnAllItems();
        SpawnItemsFromSaveState();
        if (SpawnInBackground)
            SpawnBackgroundItems();
        StartSpawningItems();
        if (!SpawnedItemsState.TryGetLastSpawnTime(Id, out _))
            SpawnedItemsState.SetLastSpawnTime(Id, Now);
    }

    protected override void OnDestroyed() => SpawnedItemsCache.Clear();

    public abstract void SetUpSpawnSlots();

    protected virtual bool CanSpawnItemsInternal() => true;

    protected virtual bool CanSpawnThisItemInternal() => true;

    protected abstract bool TryGetItemToSpawn(out Item? item);

    protected virtual bool TryGetSpawnPosition(out SpawnPosition position) => SpawnLocation.TryGetSpawnPosition(out position);

    /// <summary>
    /// How many attempts from now until the next one that passes <see cref="CanSpawnThisItemInternal"/>
    /// (1: the very next); <see cref="long.MaxValue"/> when none ever will. Used by the catch-up only.
    /// </summary>
    protected virtual long AttemptsUntilNextPlacement() => 1;

    public int GetSpawnedItemsCacheCount() => SpawnedItemsCache.Count;

    public bool CanSpawnItems() => CanSpawnItemsInternal();

    public void TrySpawnItem() => TrySpawnItem(attemptChecked: false);

    /// <summary>Fills the area up to <see cref="Max"/> at once, without waiting on the chance of each interval.</summary>
    public void SpawnAllItems()
    {
        while (SpawnedItemsCache.Count < Max)
        {
            var before = SpawnedItemsCache.Count;
            TrySpawnItem(attemptChecked: true);
            // A behaviour that refuses (a spent plant, no free slot, no item) would otherwise loop for ever.
            if (SpawnedItemsCache.Count == before)
                break;
        }
    }

    public void StartSpawningItems()
    {
        repetition?.Stop();
        repetition = IntervalSeconds > 0f ? ScheduleRepeating(TrySpawnItem, IntervalSeconds, IntervalSeconds) : null;
    }

    /// <summary>Stops the repetition and forgets the last spawn time, so no time away is made up for at the next start.</summary>
    public void StopSpawningItems()
    {
        repetition?.Stop();
        repetition = null;
        SpawnedItemsState.RemoveLastSpawnTimeKey(Id);
    }

    public void ClearItems()
    {
        foreach (var uuid in SpawnedItemsCache.Keys.ToList())
            RemoveItem(uuid, announceEmpty: false);
        SpawnedItemsState.RemoveAllItems(Id);
        SpawnedItemsCache.Clear();
    }

    /// <summary>A placed object reports that it was collected: free its slot, forget it and pool it.</summary>
    public void HandleSpawnedItemDestroyed(GameObjectEventDto dto)
    {
        foreach (var (uuid, cached) in SpawnedItemsCache)
        {
            if (ReferenceEquals(cached.GameObject, dto.GameObject))
            {
                RemoveItem(uuid, announceEmpty: true);
                return;
            }
        }
    }

    /// <summary>Places the saved objects of this behaviour again, each in its own slot with its saved rotation.</summary>
    public void SpawnItemsFromSaveState()
    {
        foreach (var record in SpawnedItemsState.GetSpawnedItems(Id))
        {
            if (!SpawnLocation.TryGetSpawnPosition(record.PositionId, out var position))
            {
                Log.Warning("[BaseSpawnBehaviour] Unable to get spawn position");
                continue;
            }
            if (!ItemTable.TryGet(record.ItemId ?? "", out var item))
            {
                Log.Warning("[BaseSpawnBehaviour] unable to spawn save state item with id " + record.ItemId + ": not found in item table.");
                continue;
            }
            var template = Templates.TemplateFor(item);
            if (template == null)
            {
                Log.Warning("[BaseSpawnBehaviour] Cannot spawn save state item with no associated prefab: name: " + item.Name + ", id: " + item.Id);
                continue;
            }
            if (record.Uuid == null || SpawnedItemsCache.ContainsKey(record.Uuid))
                continue;
            var euler = record.Euler is { Length: 3 } angles ? angles.ToVector3() : Vector3.Zero;
            var placed = ObjectPoolManager.SpawnObject(template, position.Position, euler.ToRotation(), PoolType.GameObject);
            if (placed != null)
                SpawnedItemsCache[record.Uuid] = new SpawnedItemCacheDto(placed, position);
        }
    }

    /// <summary>
    /// Makes up for the intervals that passed since the last spawn: as many attempts as whole
    /// intervals, each subject to the chance and the maximum, worked out without a step per interval.
    /// </summary>
    public void SpawnBackgroundItems()
    {
        if (IntervalSeconds < 1f || !SpawnedItemsState.TryGetLastSpawnTime(Id, out var last))
            return;
        var remaining = Math.Max(0L, (Now - last) / (long)IntervalSeconds);
        while (remaining > 0)
        {
            if (SpawnedItemsCache.Count >= Max || !CanSpawnItemsInternal())
            {
                // Every further attempt would change nothing but this one's checks (a spent plant, a stop).
                TrySpawnItem(attemptChecked: false);
                return;
            }
            var skip = AttemptsUntilNextPlacement();
            if (skip > remaining)
                return;
            remaining -= skip;
            TrySpawnItem(attemptChecked: true);
        }
    }

    private void TrySpawnItem(bool attemptChecked)
    {
        if (!CanSpawnItemsInternal())
        {
            StopSpawningItems();
            return;
        }
        if (!attemptChecked && !CanSpawnThisItemInternal())
            return;
        if (SpawnedItemsCache.Count >= Max)
            return;
        if (!TryGetItemToSpawn(out var item) || item == null)
        {
            Log.Warning("[BaseSpawnBehaviour] ItemToSpawn not set.");
            return;
        }
        if (!TryGetSpawnPosition(out var position))
        {
            Log.Warning("[BaseSpawnBehaviour] SpawnPosition not set.");
            return;
        }
        SpawnItem(item, position);
    }

    private void SpawnItem(Item item, SpawnPosition position)
    {
        var template = Templates.TemplateFor(item);
        if (template == null)
        {
            SpawnLocation.ReleaseSlot(position.PositionId);
            return;
        }
        var angle = Random.Value < 0.5f ? Random.Range(315f, 360f) : Random.Range(0f, 45f);
        var placed = ObjectPoolManager.SpawnObject(template, position.Position, new Vector3(0f, 0f, angle).ToRotation(), PoolType.GameObject);
        if (placed == null)
        {
            SpawnLocation.ReleaseSlot(position.PositionId);
            return;
        }
        var uuid = Guid.NewGuid().ToString();
        SpawnedItemsCache[uuid] = new SpawnedItemCacheDto(placed, position);
        var now = Now;
        SpawnedItemsState.AddItem(uuid, now, Id, item, placed, position.PositionId);
        SpawnedItemsState.SetLastSpawnTime(Id, now);
    }

    private void RemoveItem(string uuid, bool announceEmpty)
    {
        if (!SpawnedItemsCache.Remove(uuid, out var cached))
            return;
        SpawnLocation.ReleaseSlot(cached.SpawnPosition.PositionId);
        SpawnedItemsState.RemoveItem(uuid);
        if (!cached.GameObject.IsDestroyed)
            ObjectPoolManager.ReturnObjectToPool(cached.GameObject);
        if (announceEmpty && SpawnedItemsCache.Count == 0)
            AllSpawnedItemsRemoved?.Raise();
    }
}
