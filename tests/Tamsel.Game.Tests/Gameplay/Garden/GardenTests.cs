/*
 * Tests the garden's rules for slots, planting, growth, harvest and digging out. Each test builds
 * its own GardenWorld at the same fixed time, and those that need plants growing open the garden
 * scene first. Time then passes in one of two ways: SetClock plays frames in the open scene, while
 * Leave, a new wall clock time and Open imitate a player coming back later. The results are read
 * from the slot records, the collected events, the log and the items lying on the plants.
 */
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Garden;

public class GardenTests
{
    /// <summary>
    /// Expected phases and timestamps are offsets from this moment. A carrot planted now enters
    /// phase 2 at 11:00 and phase 3 at 12:00.
    /// </summary>
    private static readonly DateTime ten = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The boost goes in before the scene opens, so it already counts when the harvest is worked
    /// out. Planting comes after Open because the patch has no slot until the scene has run. The
    /// caller disposes the world.
    /// </summary>
    private static GardenWorld PlantedAtTen(bool boosted = false)
    {
        var world = new GardenWorld(ten);
        if (boosted)
            world.Boosts.TryAddBoost(world.GardenBoost);
        world.Open();
        world.State.AddNewPlantToSlot(world.Carrot.Id, GardenWorld.PatchId);
        return world;
    }

    [Fact]
    public void Slots_are_created_by_their_number_locked_at_their_price_and_no_more_than_the_type_holds()
    {
        using var world = new GardenWorld(ten);

        // The slot number picks the price: 0, 1 and 2 give 0, 50 and 100 shells, and the slot with
        // price 0 starts unlocked. ToList runs the calls now, so all three slots exist before the
        // fourth is tried.
        var slots = new[] { "a", "b", "c" }.Select((id, n) => world.State.AddPlantSlot(world.Vegetables, id, n)!).ToList();
        // Number 2 has a price, so the refusal comes from the type's maximum of three slots. It
        // shows as null and a log line, not as an exception.
        var fourth = world.State.AddPlantSlot(world.Vegetables, "d", 2);

        Assert.Equal(new[] { (false, 0), (true, 50), (true, 100) }, slots.Select(s => (s.IsLocked, s.UnlockPrice)));
        Assert.Null(fourth);
        Assert.True(world.Scope.Log.Contains("All the slots of this type are already set."));
    }

    [Fact]
    public void A_slot_is_unlocked_only_when_the_shells_cover_its_price()
    {
        using var world = new GardenWorld(ten);
        // The listener that takes spent shells off the balance belongs to the scene, so the scene
        // has to be open for the payment to show.
        world.Open();
        world.State.AddPlantSlot(world.Vegetables, "b", 1);
        world.Give(40);

        // 40 shells do not cover the price of 50: the slot stays locked and nothing is taken.
        world.State.UnlockSlot("b");
        Assert.True(world.State.TryGetPlantSlot("b", out var slot) && slot.IsLocked);
        Assert.Equal(40, world.Currencies.GetCurrencyAmount(world.Shells));

        // 40 + 20 = 60 shells now cover the 50, which leaves 10.
        world.Give(20);
        world.State.UnlockSlot("b");
        Assert.False(slot.IsLocked);
        Assert.Equal(10, world.Currencies.GetCurrencyAmount(world.Shells));
        world.State.UnlockSlot("b");
        Assert.True(world.Scope.Log.Contains("The slot b is already unlocked."));
    }

    [Fact]
    public void Planting_refuses_another_types_plant_a_locked_slot_and_an_occupied_one_without_using_a_seedling()
    {
        using var world = new GardenWorld(ten);
        world.Open();
        world.State.AddPlantSlot(world.Vegetables, "locked", 1);

        // Four attempts in turn: a tree plant in a vegetable slot, a carrot in a locked slot, a
        // carrot that is accepted, and a carrot in the slot just filled. Only the third may use up
        // a seedling.
        world.State.AddNewPlantToSlot(world.Pear.Id, GardenWorld.PatchId);
        world.State.AddNewPlantToSlot(world.Carrot.Id, "locked");
        world.State.AddNewPlantToSlot(world.Carrot.Id, GardenWorld.PatchId);
        world.State.AddNewPlantToSlot(world.Carrot.Id, GardenWorld.PatchId);

        Assert.True(world.Scope.Log.Contains("Plant type do not match the slot type."));
        Assert.True(world.Scope.Log.Contains("The slot locked is locked."));
        Assert.True(world.Scope.Log.Contains("Plant slot is occupied."));
        var used = Assert.Single(world.UsedSeedlings);
        Assert.Same(world.Carrot.SeedlingItem, used.ItemDto.Item);
        Assert.Equal(1, used.ItemDto.Quantity);
        Assert.True(world.State.TryGetPlantSlot(GardenWorld.PatchId, out var patch));
        // A fresh plant starts at phase 1, not 0, and is stamped with the planting time in Unix
        // seconds.
        Assert.Equal((world.Carrot.Id, 1, true, ten.ToUnixSeconds()), (patch.PlantId, patch.CurrentPhase, patch.CanGrowItems, patch.PlantedTimestampUnixSeconds));
    }

    [Fact]
    public void The_plant_moves_a_phase_on_by_the_clock_while_the_scene_runs()
    {
        using var world = PlantedAtTen();
        world.State.TryGetPlantSlot(GardenWorld.PatchId, out var patch);

        // SetClock also plays 1.5 seconds of frames. Even with those added, the time stays short
        // of the full hour, so the phase must not change yet.
        world.SetClock(ten.AddHours(1).AddSeconds(-2));
        Assert.Equal(1, patch.CurrentPhase);
        world.SetClock(ten.AddHours(1));
        Assert.Equal(2, patch.CurrentPhase);
        world.SetClock(ten.AddHours(2));
        Assert.Equal(3, patch.CurrentPhase);
        // Three hours after the final phase was reached nothing moves on, so only the steps 1 to 2
        // and 2 to 3 were announced.
        world.SetClock(ten.AddHours(5));
        Assert.Equal(3, patch.CurrentPhase);
        Assert.Equal(2, world.PhaseChanges.Count);
        // The harvest counts from 13:00, one ripening time after the final phase began.
        Assert.True(world.Patch.GardenSpawnBehaviour.TryGetLastSpawnTime(out var last));
        // Three phases of an hour end at 13:00, and 600 seconds before that is 12:50. A ripening
        // time counted from there is over at 13:00.
        Assert.Equal(ten.AddHours(3).ToUnixSeconds() - 600, last);
    }

    [Fact]
    public void A_phase_change_at_the_final_phase_keeps_the_phase_and_is_still_announced()
    {
        using var world = PlantedAtTen();
        world.State.TryGetPlantSlot(GardenWorld.PatchId, out var patch);
        // Sets the last of the vegetable type's three phases by hand, so the call below meets the
        // upper limit without any clock movement.
        patch.CurrentPhase = 3;

        world.State.ChangePlantPhase(GardenWorld.PatchId);

        Assert.Equal(3, patch.CurrentPhase);
        Assert.Equal(GardenWorld.PatchId, Assert.Single(world.PhaseChanges).SpawnSlotId);
    }

    /// <summary>
    /// The carrot bears at most 5. With the boost of 50 percent that is 7.5, cut down to 7.
    /// </summary>
    public static TheoryData<bool, int> HarvestMaxima => new() { { false, 5 }, { true, 7 } };

    [Theory]
    [MemberData(nameof(HarvestMaxima))]
    public void Back_two_days_later_the_plant_is_grown_in_the_first_frame_and_bears_its_maximum_raised_by_the_boost(bool boosted, int expected)
    {
        using var world = PlantedAtTen(boosted);
        world.Leave();
        // The wall clock moves while the garden is closed, so no garden frame sees the time
        // between. Open updates the game clock itself. Of the 48 hours, 3 go into growth, and the
        // rest is far more than five ripenings of ten minutes, so the maximum is what limits the
        // harvest.
        world.Scope.WallClock.UtcNow = ten.AddDays(2);

        world.Open();

        Assert.True(world.State.TryGetPlantSlot(GardenWorld.PatchId, out var patch));
        Assert.Equal(3, patch.CurrentPhase);
        Assert.Equal(expected, world.Lying(world.Patch));
        // Checks the saved count as well as the objects in the scene; the key is the spawner's Id,
        // "garden_" plus the slot id.
        Assert.Equal(expected, world.Spawned.GetSpawnedItemCount("garden_" + GardenWorld.PatchId));
    }

    [Fact]
    public void A_plant_that_bears_once_is_spent_at_its_maximum_and_one_that_bears_on_grows_again_after_picking()
    {
        using var world = new GardenWorld(ten);
        world.Open();
        world.State.AddNewPlantToSlot(world.Carrot.Id, GardenWorld.PatchId);
        world.State.AddNewPlantToSlot(world.Pear.Id, GardenWorld.TreeId);
        world.Leave();
        // Two days cover both plants: the carrot grows for 3 hours and the pear for 4, and their
        // full harvests of 5 and 2 take under an hour or an hour more.
        world.Scope.WallClock.UtcNow = ten.AddDays(2);
        world.Open();
        world.State.TryGetPlantSlot(GardenWorld.PatchId, out var patch);
        world.State.TryGetPlantSlot(GardenWorld.TreeId, out var tree);
        Assert.Equal((5, 2), (world.Lying(world.Patch), world.Lying(world.Tree)));
        // The carrot's type cannot be harvested repeatedly, so bearing its maximum ends its growth
        // before anything is picked. The pear's type can, so it stays able to grow.
        Assert.False(patch.CanGrowItems);
        Assert.True(tree.CanGrowItems);

        world.Pick(world.Patch);
        world.Pick(world.Tree);
        world.Leave();
        // Another day passes after picking: the spent patch stays empty while the tree is back at
        // its 2 pears.
        world.Scope.WallClock.UtcNow = ten.AddDays(3);
        world.Open();

        Assert.Equal((0, 2), (world.Lying(world.Patch), world.Lying(world.Tree)));
    }

    [Fact]
    public void Digging_out_clears_the_harvest_lying_on_the_plant_and_replanting_over_a_spent_plant_keeps_it()
    {
        using var world = new GardenWorld(ten);
        world.Open();
        world.State.AddNewPlantToSlot(world.Carrot.Id, GardenWorld.PatchId);
        world.Leave();
        world.Scope.WallClock.UtcNow = ten.AddDays(2);
        world.Open();
        Assert.Equal(5, world.Lying(world.Patch));

        Assert.False(world.Patch.PlantButton!.ActiveSelf);
        // The handler is called directly because the plant button is hidden while carrots still
        // lie on the patch. Planting over a spent plant restarts it at phase 1 and raises no clear
        // event.
        world.Patch.OnPlantingConfirmedEventEvent(new PlantEventDto { SpawnSlotId = GardenWorld.PatchId, PlantId = world.Carrot.Id });
        Assert.Empty(world.Cleared);
        Assert.Equal(5, world.Lying(world.Patch));
        world.State.TryGetPlantSlot(GardenWorld.PatchId, out var patch);
        Assert.Equal((1, true), (patch.CurrentPhase, patch.CanGrowItems));

        // Digging out raises the clear event, which empties both the scene and the saved count.
        // The slot record fetched earlier shows the reset, so it is the live record and not a
        // copy.
        world.Patch.OnRemovalConfirmedEventEvent(new PlantEventDto { SpawnSlotId = GardenWorld.PatchId });
        Assert.Equal(GardenWorld.PatchId, Assert.Single(world.Cleared).SpawnSlotId);
        Assert.Equal(0, world.Lying(world.Patch));
        Assert.Equal(0, world.Spawned.GetSpawnedItemCount("garden_" + GardenWorld.PatchId));
        Assert.Equal(("", 0), (patch.PlantId, patch.CurrentPhase));
    }

    [Fact]
    public void Once_the_last_item_of_a_spent_plant_is_picked_the_plant_button_shows_again()
    {
        using var world = new GardenWorld(ten);
        world.Open();
        world.State.AddNewPlantToSlot(world.Carrot.Id, GardenWorld.PatchId);
        Assert.False(world.Patch.PlantButton!.ActiveSelf);
        world.Leave();
        world.Scope.WallClock.UtcNow = ten.AddDays(2);
        world.Open();
        // Copied into a list first, because picking an item takes it out of the cache being read.
        var lying = world.Patch.GardenSpawnBehaviour.SpawnedItemsCache.Values.Select(c => c.GameObject).ToList();

        // Picks four of the five carrots and leaves the first one, so the button must still be
        // hidden afterwards.
        foreach (var item in lying.Skip(1))
            world.Collected.Raise(new GameObjectEventDto { GameObject = item });
        Assert.False(world.Patch.PlantButton.ActiveSelf);
        world.Collected.Raise(new GameObjectEventDto { GameObject = lying[0] });

        Assert.True(world.Patch.PlantButton.ActiveSelf);
    }

    [Fact]
    public void The_phases_of_a_plant_are_listed_by_slot_and_an_unknown_type_says_so()
    {
        using var world = PlantedAtTen();

        // Only the patch holds a carrot, so the list has a single entry, its phase 1. An unknown
        // type gives false and an empty list rather than null.
        Assert.True(world.State.TryGetAllSpecificPlantPhases(world.Vegetables.Id, world.Carrot.Id, out var phases));
        Assert.Equal(new[] { 1 }, phases);
        Assert.False(world.State.TryGetAllSpecificPlantPhases("nothing", world.Carrot.Id, out var none));
        Assert.Empty(none);
        Assert.True(world.Scope.Log.Contains("There is no plant type with this Id: nothing"));
    }

    [Fact]
    public void Loading_leaves_out_a_slot_saved_twice()
    {
        using var world = new GardenWorld(ten);
        world.State.AddPlantSlot(world.Vegetables, "a", 0);
        var type = world.Game.Data.GardenState.PlantTypes.Single(t => t.PlantTypeId == world.Vegetables.Id);
        // Puts a second record with the same slot id straight into the save data, past the checks
        // in AddPlantSlot. The carrot in it tells the two apart: after loading, the slot without a
        // plant, which came first, is the one kept.
        type.PlantSlots.Add(new Tamsel.State.Records.PlantSlotDto { SpawnSlotId = "a", PlantId = world.Carrot.Id });

        world.State.Load();

        Assert.True(world.State.TryGetPlantSlot("a", out var slot));
        Assert.Equal("", slot.PlantId);
        Assert.True(world.Scope.Log.Contains("Found duplicate slot in the garden: a"));
    }
}
