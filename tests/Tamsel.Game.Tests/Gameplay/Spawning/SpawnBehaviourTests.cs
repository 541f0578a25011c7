/*
 * Tests the timed spawner on three sides: making up for time away, spawning while the scene runs,
 * and restoring saved objects into their slots. SpawnWorld keeps the game state across scenes, so
 * a test opens the beach, loads another scene, moves the clock and opens the beach again to play a
 * return. The tests compare the behaviour's cache of live objects with the saved records, since
 * the two can differ. The last test checks the slot layout without any scene.
 */
using Microsoft.Xna.Framework;
using Tamsel.Gameplay.Spawning;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Spawning;

public class SpawnBehaviourTests
{
    private const float Interval = 600f;

    /// <summary>
    /// Attempts are whole intervals: three hours are 10800 seconds, and divided by 600 that makes
    /// 18. A year gives 52560 attempts, which the maximum cuts to 30.
    /// </summary>
    public static TheoryData<string, long, int, float, int> CatchUpCases => new()
    {
        // name, seconds away, maximum, chance, objects placed at the start
        { "no interval", 599, 30, 1f, 0 },
        { "one interval", 600, 30, 1f, 1 },
        { "three hours", 3 * 3600, 30, 1f, 18 },
        { "three hours, small maximum", 3 * 3600, 5, 1f, 5 },
        { "a year", 365L * 24 * 3600, 30, 1f, 30 },
        { "a year without a chance", 365L * 24 * 3600, 30, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(CatchUpCases))]
    public void The_time_away_is_made_up_for_by_one_attempt_per_interval_up_to_the_maximum(string name, long secondsAway, int max, float chance, int expected)
    {
        using var world = new SpawnWorld();
        world.Open(Interval, max, chance);
        // The first visit has to place nothing, so that what the second one holds comes from the
        // time away.
        Assert.Empty(world.Spawned.GetSpawnedItems("beach_shells"));
        world.Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Elsewhere", _ => { }));

        world.Advance(TimeSpan.FromSeconds(secondsAway));
        var behaviour = world.Open(Interval, max, chance);

        // The case name is passed as the message, so a failure tells which row broke.
        Assert.True(expected == behaviour.GetSpawnedItemsCacheCount(), name);
        Assert.Equal(expected, world.Spawned.GetSpawnedItemCount("beach_shells"));
    }

    [Fact]
    public void A_chance_per_interval_places_some_but_not_all_of_many_missed_intervals()
    {
        using var world = new SpawnWorld();
        world.Open(Interval, max: 200, chance: 0.5f);
        world.Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Elsewhere", _ => { }));
        world.Advance(TimeSpan.FromSeconds(Interval * 200));

        var placed = world.Open(Interval, max: 200, chance: 0.5f).GetSpawnedItemsCacheCount();

        // 200 attempts at one half give 100 on average with a spread of about 7, so these bounds
        // lie more than four spreads out. The maximum of 200 cannot cut the result.
        Assert.InRange(placed, 70, 130);
    }

    [Fact]
    public void An_interval_below_one_second_makes_up_for_nothing()
    {
        using var world = new SpawnWorld();
        world.Open(0.5f, max: 5);
        world.Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Elsewhere", _ => { }));
        world.Advance(TimeSpan.FromHours(1));

        // An hour holds 7200 intervals of half a second, yet none is made up for, even with a
        // chance of 1.
        Assert.Equal(0, world.Open(0.5f, max: 5).GetSpawnedItemsCacheCount());
    }

    [Fact]
    public void While_the_scene_runs_one_object_comes_per_interval_until_the_maximum_and_a_collected_one_frees_its_slot()
    {
        using var world = new SpawnWorld();
        // Background spawning is off, so objects come from the running scene alone.
        var behaviour = world.Open(interval: 10f, max: 3, background: false);

        world.Play(9f);
        Assert.Equal(0, behaviour.GetSpawnedItemsCacheCount());
        // Brings the running time to 11 seconds, just past the first interval of 10.
        world.Play(2f);
        Assert.Equal(1, behaviour.GetSpawnedItemsCacheCount());
        // Six more intervals pass, but two objects are enough to reach the maximum.
        world.Play(60f);
        Assert.Equal(3, behaviour.GetSpawnedItemsCacheCount());
        Assert.All(behaviour.SpawnLocation.Slots, slot => Assert.False(slot.Available));

        // Held here because collecting removes the entry from the cache, while its slot id and
        // object are needed for the checks below.
        var first = behaviour.SpawnedItemsCache.Values.First();
        world.Collect(first.GameObject);

        Assert.Equal(2, behaviour.GetSpawnedItemsCacheCount());
        Assert.Equal(2, world.Spawned.GetSpawnedItemCount("beach_shells"));
        Assert.True(behaviour.SpawnLocation.Slots.Single(s => s.Id == first.SpawnPosition.PositionId).Available);
        Assert.False(first.GameObject.ActiveSelf);
        world.Play(10f);
        Assert.Equal(3, behaviour.GetSpawnedItemsCacheCount());
        // The pool hands the collected object out again.
        Assert.Contains(behaviour.SpawnedItemsCache.Values, cached => ReferenceEquals(cached.GameObject, first.GameObject));
    }

    [Fact]
    public void Collecting_the_last_object_raises_all_removed_once()
    {
        using var world = new SpawnWorld();
        var behaviour = world.Open(interval: 1000f, max: 2, background: false);
        // Fills the slots at once. The interval of 1000 seconds keeps timed spawning out of the
        // test.
        behaviour.SpawnAllItems();
        var placed = behaviour.SpawnedItemsCache.Values.Select(c => c.GameObject).ToList();

        world.Collect(placed[0]);
        Assert.Equal(0, world.AllRemovedCount);
        world.Collect(placed[1]);
        // The same object is collected a second time on purpose: the repeat must not raise the
        // event again.
        world.Collect(placed[1]);

        Assert.Equal(1, world.AllRemovedCount);
    }

    [Fact]
    public void Saved_objects_come_back_in_their_slots_with_their_rotation_after_a_scene_change()
    {
        using var world = new SpawnWorld();
        var behaviour = world.Open(interval: 1000f, max: 4, background: false, areaHeight: 3f);
        behaviour.SpawnAllItems();
        // Keeps slot and Z rotation by record id, taken before the scene with the live objects
        // goes away.
        var before = world.Spawned.GetSpawnedItems("beach_shells").ToDictionary(r => r.Uuid!, r => (r.PositionId, r.Euler![2]));
        var placedAt = behaviour.SpawnedItemsCache.ToDictionary(c => c.Key, c => c.Value.GameObject.Transform.Position);
        world.Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Elsewhere", _ => { }));

        var back = world.Open(interval: 1000f, max: 4, background: false, areaHeight: 3f);

        Assert.Equal(before.Keys.OrderBy(k => k), back.SpawnedItemsCache.Keys.OrderBy(k => k));
        foreach (var (uuid, cached) in back.SpawnedItemsCache)
        {
            Assert.Equal(before[uuid].PositionId, cached.SpawnPosition.PositionId);
            // Placed where its slot lies, and the slots lie where they lay before.
            var slot = back.SpawnLocation.Slots.Single(s => s.Id == cached.SpawnPosition.PositionId);
            Assert.Equal(slot.Position, cached.GameObject.Transform.Position);
            Assert.Equal(placedAt[uuid], cached.GameObject.Transform.Position);
            var angle = cached.GameObject.Transform.LocalEulerAngles.Z;
            // Saved angles run from 0 to 360 while the transform may report a negative one, so -30
            // is compared as 330.
            Assert.Equal(before[uuid].Item2, angle < 0 ? angle + 360f : angle, 2);
            // Rotations stay within 45 degrees to either side of upright.
            Assert.True(before[uuid].Item2 is >= 315f and < 360f or >= 0f and <= 45f);
            Assert.False(slot.Available);
        }
    }

    [Fact]
    public void A_saved_record_whose_item_is_gone_stays_in_the_save_and_is_skipped()
    {
        using var world = new SpawnWorld();
        var behaviour = world.Open(interval: 1000f, max: 2, background: false);
        behaviour.SpawnAllItems();
        world.Items.Items.Clear();
        // The emptied table is loaded again so that the saved item ids no longer resolve on the
        // return.
        world.Items.Load();
        world.Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Elsewhere", _ => { }));

        var back = world.Open(interval: 1000f, max: 2, background: false);

        Assert.Equal(0, back.GetSpawnedItemsCacheCount());
        // The records must survive although nothing was placed for them.
        Assert.Equal(2, world.Spawned.GetSpawnedItemCount("beach_shells"));
        Assert.True(world.Scope.Log.Contains("not found in item table"));
    }

    [Fact]
    public void Slots_are_spread_evenly_over_the_area_at_heights_within_it()
    {
        var spawner = new SlottedSpriteRendererSpawner(new Tamsel.Engine.Graphics.Bounds2D(new Vector2(2f, 1f), new Vector2(12f, 3f)), 4, new Tamsel.Engine.Platform.UniformRandom(3));

        // The area runs from x 2 to 12, so four slots lie 2.5 apart. They start at the left edge,
        // which puts the last at 9.5 and none at 12.
        Assert.Equal(2.5f, spawner.SlotOffset);
        Assert.Equal(new[] { 2f, 4.5f, 7f, 9.5f }, spawner.Slots.Select(s => s.Position.X));
        Assert.All(spawner.Slots, s => Assert.InRange(s.Position.Y, 1f, 3f));
        // There is no slot 9, and asking for it or releasing it answers false instead of throwing.
        Assert.False(spawner.TryGetSpawnPosition(9, out _));
        Assert.False(spawner.ReleaseSlot(9));
        for (var i = 0; i < 4; i++)
            Assert.True(spawner.TryGetSpawnPosition(out _));
        // All four slots are taken by now, so a fifth request fails.
        Assert.False(spawner.TryGetSpawnPosition(out _));
    }
}
