/*
 * Checks the fish collection's saved records, its count of new species and how it treats damaged,
 * unknown or excessive input. The tests borrow ExpeditionWorld, whose Start loads the fish table
 * and then the collection; most call the collection directly, while the announcement test goes
 * through the event channel and the scene's listener. Several compare the public answers with the
 * save data beneath them.
 */
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Gameplay.Expeditions;
using Tamsel.State.Records;

namespace Tamsel.Game.Tests.Gameplay.FishCollection;

public class FishCollectionStateTests
{
    [Fact]
    public void A_new_game_gets_one_uncaught_record_per_species_in_table_order()
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel");
        var goby = world.AddFish("Goby");
        world.Start();

        var records = world.Test.Game.Data.FishCollectionState.FishCollection;
        Assert.Equal(new[] { eel.Id, goby.Id }, records.Select(r => r.Id));
        Assert.All(records, r => Assert.Equal(0, r.NumSeen));
        Assert.Null(world.Test.Game.Data.FishCollectionState.MostRecentlySeenFishId);
        Assert.Empty(world.Collection.GetSeenFishList());
    }

    [Fact]
    public void Only_a_first_catch_is_new_and_opening_the_entry_once_takes_it_off_the_new_count()
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel");
        var goby = world.AddFish("Goby");
        world.Start();
        var data = world.Test.Game.Data.FishCollectionState;

        world.Collection.Add(goby, 1);
        // The second catch of the same species raises its tally but is no longer a first, so the
        // new count stays at 1.
        world.Collection.Add(goby, 1);
        Assert.Equal(1, data.NewFishCount);
        Assert.True(world.Collection.HasNewFish());
        Assert.Equal(goby.Id, data.MostRecentlySeenFishId);

        world.Collection.SetFishWasSeen(goby);
        // Repeated on purpose: a second opening must not take the count from 0 to -1.
        world.Collection.SetFishWasSeen(goby);
        Assert.Equal(0, data.NewFishCount);
        Assert.Equal(new[] { goby.Id }, world.Collection.GetSeenFishList().Select(r => r.Id));
        Assert.Same(goby, world.Collection.GetMostRecentlySeenFish());
    }

    [Fact]
    public void A_negative_new_count_answers_no_new_fish_and_is_repaired()
    {
        using var world = new ExpeditionWorld();
        world.Start();
        world.Test.Game.Data.FishCollectionState.NewFishCount = -1;

        // The query itself does the repair, so the stored count is read only after this call.
        Assert.False(world.Collection.HasNewFish());
        Assert.Equal(0, world.Test.Game.Data.FishCollectionState.NewFishCount);
    }

    [Fact]
    public void A_stored_species_no_longer_in_the_table_stays_saved_but_is_not_found()
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel");
        var goneId = Guid.NewGuid().ToString();
        world.Start();
        // The save now knows only a species missing from the table and lacks eel. Loading keeps
        // the old record in place and appends one for eel, which gives the order checked below.
        world.Test.Game.Data.FishCollectionState.FishCollection.Clear();
        world.Test.Game.Data.FishCollectionState.FishCollection.Add(new FishStateDto { Id = goneId, NumSeen = 4 });

        using var log = Log.Capture();
        world.Collection.Load();

        var records = world.Test.Game.Data.FishCollectionState.FishCollection;
        Assert.Equal(new[] { goneId, eel.Id }, records.Select(r => r.Id));
        Assert.False(world.Collection.TryGet(goneId, out _));
        Assert.True(log.Contains("[FishCollectionState] Can not get fish from the table: " + goneId));
    }

    [Fact]
    public void A_caught_announcement_counts_one_fish_and_one_fish_worth_of_experience_whatever_its_quantity()
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel", xp: 7);
        world.Start();

        // Raising the channel reaches the collection manager through the scene's listener. A
        // quantity of 3 still gives one fish and 7 experience, not 21.
        world.FishCaught.Raise(new FishEventDto { Fish = eel, Quantity = 3 });

        Assert.Equal(1, world.Collection.GetNumSeen(eel));
        Assert.Equal(7, world.Player.GetPlayerXp());
    }

    [Fact]
    public void Removing_more_than_were_caught_is_refused()
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel");
        world.Start();
        world.Collection.Add(eel, 2);

        using var log = Log.Capture();
        // Asking for 3 of 2 changes nothing, not even down to zero; the following removal of 1
        // then leaves 2 - 1 = 1.
        world.Collection.Remove(eel, 3);
        world.Collection.Remove(eel, 1);

        Assert.True(log.Contains("Could not remove 3 Eel. Fish collection only has 2."));
        Assert.Equal(1, world.Collection.GetNumSeen(eel));
    }
}
