/*
 * Checks how ExpeditionsState unlocks, starts and completes expeditions, and what it logs when it
 * refuses a call. Each test builds its own ExpeditionWorld, adds expeditions, calls Start to load
 * tables and states, and then calls the state directly instead of going through the manager. Time
 * moves only when a test calls Advance, so stored timestamps can be compared exactly.
 */
using Tamsel.Engine;
using Tamsel.State.Records;

namespace Tamsel.Game.Tests.Gameplay.Expeditions;

public class ExpeditionsStateTests
{
    [Fact]
    public void The_initial_expeditions_are_unlocked_once_in_list_order()
    {
        using var world = new ExpeditionWorld();
        var pier = world.AddExpedition("Pier", 30, 5, 1);
        var pond = world.AddExpedition("Pond", 600, 60, 1);
        var cove = world.AddExpedition("Cove", 600, 60, 1);
        // Pond goes before pier, the reverse of the table order, so the assertion shows that this
        // list decides the order. It must be filled before Start, since loading does the
        // unlocking.
        world.State.InitialUnlockedExpeditions.AddRange(new[] { pond, pier });
        world.Start();

        Assert.Equal(new[] { pond.Id, pier.Id }, world.State.UnlockedExpeditions.Keys);

        // The save already holds unlocks by now, so a later addition to the initial list is not
        // picked up by a second load.
        world.State.InitialUnlockedExpeditions.Add(cove);
        world.State.Load();
        Assert.False(world.State.IsExpeditionUnlocked(cove.Id));
    }

    [Fact]
    public void Unlocking_twice_warns_and_leaves_the_record_as_it_was()
    {
        using var world = new ExpeditionWorld();
        var pond = world.AddExpedition("Pond", 600, 60, 1);
        world.Start();
        world.State.AddNewExpedition(pond);
        // Seen is set so that a replaced or reset record would show: a fresh one would have lost
        // the flag.
        world.State.SetExpeditionSeen(pond.Id);
        var record = world.State.UnlockedExpeditions[pond.Id];

        using var log = Log.Capture();
        world.State.AddNewExpedition(pond);

        Assert.True(log.Contains("[ExpeditionsState] Found duplicate expedition: " + pond.Id));
        Assert.Same(record, world.State.UnlockedExpeditions[pond.Id]);
        Assert.True(record.PlayerHasSeen);
    }

    [Fact]
    public void At_most_one_expedition_is_active_and_a_locked_one_cannot_start()
    {
        using var world = new ExpeditionWorld();
        var pond = world.AddExpedition("Pond", 600, 60, 1);
        var cove = world.AddExpedition("Cove", 600, 60, 1);
        var reef = world.AddExpedition("Reef", 600, 60, 1);
        world.Start();
        world.State.AddNewExpedition(pond);
        world.State.AddNewExpedition(cove);
        Assert.True(world.State.TrySetActiveExpedition(pond));
        var started = world.State.UnlockedExpeditions[pond.Id].StartTimestampUnixSeconds;
        // Three minutes pass so that a start time overwritten by a refused call would differ from
        // the saved one by 180 seconds.
        world.Advance(TimeSpan.FromMinutes(3));

        using var log = Log.Capture();
        Assert.False(world.State.TrySetActiveExpedition(cove));
        // Reef is both locked and blocked by the active pond here. The attempt after completion
        // leaves the lock as the only obstacle, so the "not unlocked" message must have appeared
        // by then.
        Assert.False(world.State.TrySetActiveExpedition(reef));
        Assert.True(world.State.TryCompleteExpedition());
        Assert.False(world.State.TrySetActiveExpedition(reef));

        Assert.True(log.Contains("Tried setting an expedition with one already active. Active: " + pond.Id + ", new: " + cove.Id));
        Assert.True(log.Contains("ExpeditionsState] This expedition is not unlocked yet. Expedition id: " + reef.Id));
        Assert.Equal(started, world.State.UnlockedExpeditions[pond.Id].StartTimestampUnixSeconds);
        Assert.False(world.State.UnlockedExpeditions[cove.Id].Active);
    }

    [Fact]
    public void A_second_start_keeps_the_first_completion_time_until_the_second_completion()
    {
        using var world = new ExpeditionWorld();
        var pond = world.AddExpedition("Pond", 600, 60, 1);
        world.Start();
        world.State.AddNewExpedition(pond);
        world.State.TrySetActiveExpedition(pond);
        world.Advance(TimeSpan.FromMinutes(10));
        world.State.TryCompleteExpedition();
        var firstCompletion = world.State.UnlockedExpeditions[pond.Id].CompletedTimestampUnixSeconds;
        world.Advance(TimeSpan.FromMinutes(1));

        world.State.TrySetActiveExpedition(pond);

        Assert.True(world.State.IsExpeditionVisited(pond.Id));
        // Pond is active again, yet the record still holds its earlier completion, which is why it
        // counts as visited and completed during the second run.
        Assert.Equal(firstCompletion, world.State.UnlockedExpeditions[pond.Id].CompletedTimestampUnixSeconds);
        Assert.Equal(1, world.State.GetNumberOfCompletedExpeditions());
        world.Advance(TimeSpan.FromMinutes(10));
        world.State.TryCompleteExpedition();
        // One minute of waiting plus the ten-minute second run: 60 + 600 = 660 seconds after the
        // first completion.
        Assert.Equal(firstCompletion + 660, world.State.UnlockedExpeditions[pond.Id].CompletedTimestampUnixSeconds);
        Assert.True(world.State.TryGetMostRecentlyCompletedExpedition(out var recent));
        Assert.Same(pond, recent.Expedition);
    }

    [Fact]
    public void A_damaged_save_with_two_active_records_counts_as_none_active()
    {
        using var world = new ExpeditionWorld();
        var pond = world.AddExpedition("Pond", 600, 60, 1);
        var cove = world.AddExpedition("Cove", 600, 60, 1);
        world.Start();
        // Written straight into the save data, because TrySetActiveExpedition refuses a second
        // active expedition. The load afterwards makes the state take up these records.
        world.Test.Game.Data.Expeditions.UnlockedExpeditions[pond.Id] = new ExpeditionDto { Id = pond.Id, Active = true };
        world.Test.Game.Data.Expeditions.UnlockedExpeditions[cove.Id] = new ExpeditionDto { Id = cove.Id, Active = true };
        world.State.Load();

        using var log = Log.Capture();
        Assert.False(world.State.IsExpeditionActive());
        Assert.False(world.State.TryGetActiveExpedition(out _));

        // Both queries above meet the damaged records and warn once each, hence two entries.
        Assert.Equal(2, log.Entries.Count(e => e.Line == "[ExpeditionsState] Warning! Found more than 1 active expedition!!! This is a bug!!"));
    }

    [Fact]
    public void The_newest_unseen_expedition_skips_initial_seen_and_excluded_ones()
    {
        using var world = new ExpeditionWorld();
        var pier = world.AddExpedition("Pier", 30, 5, 1);
        var pond = world.AddExpedition("Pond", 600, 60, 1);
        var cove = world.AddExpedition("Cove", 600, 60, 1);
        var reef = world.AddExpedition("Reef", 600, 60, 1);
        world.State.InitialUnlockedExpeditions.Add(pier);
        world.Start();
        // No time passes between these unlocks, so the newest has to be told by unlock order and
        // not by differing clock readings.
        foreach (var expedition in new[] { pond, cove, reef })
            world.State.AddNewExpedition(expedition);

        Assert.Equal(reef.Id, world.State.TryGetNewestUnseenNonInitialExpeditionId(null));
        world.State.SetExpeditionSeen(reef.Id);
        Assert.Equal(cove.Id, world.State.TryGetNewestUnseenNonInitialExpeditionId(null));
        // Reef is seen and cove is excluded by the list, so the search goes back to pond.
        Assert.Equal(pond.Id, world.State.TryGetNewestUnseenNonInitialExpeditionId(new List<string> { cove.Id }));
        world.State.SetExpeditionSeen(pond.Id);
        // Nothing is left to offer: pier is initial, reef and pond are seen, and cove is excluded.
        Assert.Equal("", world.State.TryGetNewestUnseenNonInitialExpeditionId(new List<string> { cove.Id }));
    }
}
