using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Lib;
using Tamsel.Time;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// Sends drifting scenery (clouds by day, their night look beside them) into the sky now and then:
/// at most <see cref="MaxNumberOfSpawns"/> at a time, one each <see cref="SpawnDelaySeconds"/> of wall
/// clock at the most, each from a free place of <see cref="SpawnArea"/>. A spawn is a pair made from
/// the same index of the day and the night templates; the pair counts once and holds one place, given
/// back when the day copy leaves.
/// </summary>
public sealed class AnimatedSceneryObjectSpawner : Component, IUpdatable
{
    public bool AllowSpawning { get; set; } = true;

    public bool AllowSpawnDuringDay { get; set; } = true;

    public List<Prefab> DaytimePrefabs { get; set; } = new();

    public bool AllowSpawnDuringNight { get; set; } = true;

    public List<Prefab> NighttimePrefabs { get; set; } = new();

    public long SpawnDelaySeconds { get; set; } = 20;

    public int MaxNumberOfSpawns { get; set; } = 3;

    /// <summary>The sprite whose bounds the spawned things start in (just off one edge of the screen).</summary>
    public SpriteRenderer? SpawnArea { get; set; }

    /// <summary>Where spawned copies live (a holder that keeps on screen with the sky); null puts them at the scene root.</summary>
    public Transform? Holder { get; set; }

    public SpawnSlots? SpawnLocation { get; private set; }

    public int CurrentNumberOfSpawns { get; set; }

    public long LastSpawnTimeUnixSeconds { get; set; } = Clock.WallClockTimeUnixSeconds;

    protected override void OnCreated()
    {
        if (SpawnArea == null)
            throw new InvalidOperationException("[AnimatedSceneryObjectSpawner] spawn area is not set");
        SpawnLocation = new SpawnSlots(SpawnArea.Bounds, 2 * MaxNumberOfSpawns);
    }

    /// <summary>
    /// Fills the pool with as many copies of each template as can be out at once, so spawning in the
    /// middle of play only reuses them and makes nothing new.
    /// </summary>
    protected override void OnStarted()
    {
        var parked = new Vector3(0f, -1000f, 0f);
        foreach (var list in new[] { DaytimePrefabs, NighttimePrefabs })
        {
            foreach (var template in list)
            {
                var made = new List<SceneObject>();
                for (var i = 0; i < MaxNumberOfSpawns; i++)
                {
                    if (ObjectPoolManager.SpawnObject(template, parked, Quaternion.Identity) is { } copy)
                        made.Add(copy);
                }
                foreach (var copy in made)
                {
                    if (Holder != null)
                        copy.Transform.SetParent(Holder, keepWorldPosition: false);
                    ObjectPoolManager.ReturnObjectToPool(copy);
                }
            }
        }
    }

    public void EnableSpawning() => AllowSpawning = true;

    public void DisableSpawning() => AllowSpawning = false;

    /// <summary>A spawned pair has left the screen.</summary>
    public void SpawnLeft() => CurrentNumberOfSpawns = Math.Max(0, CurrentNumberOfSpawns - 1);

    public void OnUpdate()
    {
        if (!AllowSpawning || CurrentNumberOfSpawns >= MaxNumberOfSpawns || DaytimePrefabs.Count == 0)
            return;
        if (Clock.WallClockTimeUnixSeconds - LastSpawnTimeUnixSeconds <= SpawnDelaySeconds)
            return;
        var isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        if (isDay ? AllowSpawnDuringDay : AllowSpawnDuringNight)
            Spawn();
    }

    private void Spawn()
    {
        var random = Host.Platform.Random;
        if (SpawnLocation == null || !SpawnLocation.TryTake(random, out var slot, out var spot))
        {
            Log.Warning("[AnimatedSceneryObjectSpawner] Unable to get spawn position");
            return;
        }
        var index = random.Range(0, DaytimePrefabs.Count);
        // The area may ride along with the sky since the slots were laid out.
        var shift = SpawnArea!.Bounds.Center - SpawnLocation.Area.Center;
        var position = new Vector3(spot + shift, 0f);
        var day = Take(DaytimePrefabs[index], position);
        if (day == null)
        {
            SpawnLocation.Release(slot);
            return;
        }
        var speed = random.Range(day.MinSpeed, day.MaxSpeed);
        day.Launch(speed, this, SpawnLocation, slot, holdsSpawn: true);
        var night = index < NighttimePrefabs.Count ? Take(NighttimePrefabs[index], position) : null;
        if (night != null)
            night.Launch(speed, this, SpawnLocation, slot, holdsSpawn: false);
        else if (NighttimePrefabs.Count > 0)
            Log.Warning("[AnimatedSceneryObjectSpawner] Could not spawn prefab");
        LastSpawnTimeUnixSeconds = Clock.WallClockTimeUnixSeconds;
        CurrentNumberOfSpawns++;
    }

    /// <summary>A copy of <paramref name="template"/> from the pool, standing at <paramref name="position"/> under the holder.</summary>
    private AnimatedSceneryObject? Take(Prefab template, Vector3 position)
    {
        var copy = ObjectPoolManager.SpawnObject(template, position, Quaternion.Identity);
        if (copy == null)
            return null;
        if (Holder != null && copy.Transform.Parent != Holder)
        {
            copy.Transform.SetParent(Holder, keepWorldPosition: false);
            copy.Transform.Position = position;
        }
        var scenery = copy.GetComponent<AnimatedSceneryObject>();
        if (scenery == null)
            ObjectPoolManager.ReturnObjectToPool(copy);
        return scenery;
    }
}
