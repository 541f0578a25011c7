/*
 * Exercises moving onesies between three places: worn, in the backpack and in the wardrobe. A test
 * builds its own InventoryWorld, puts Frog and Rabbit where it needs them, calls the
 * WearablesManager and then reads the Wearables and Backpack objects to see where both ended up.
 * Frog and Rabbit share one wearable type, so wearing one has to displace the other.
 */
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Gameplay.Inventory;

namespace Tamsel.Game.Tests.Gameplay.Wearables;

public class WearablesTests
{
    private static ItemEventDto Dto(Tamsel.Content.Items.Item item) => new() { Item = item, Quantity = 1 };

    [Fact]
    public void A_fresh_save_has_an_empty_entry_for_every_onesie_and_nothing_worn()
    {
        using var world = new InventoryWorld();
        var record = world.Game.Data.WearablesState;

        // An empty string, not a missing key, means nothing is worn, so the indexer works on a
        // fresh save.
        Assert.Equal("", record.EquipedWearables[world.OnesieType.Id]);
        Assert.Equal(
            new Dictionary<string, bool> { [world.Frog.Id] = false, [world.Rabbit.Id] = false },
            record.WearableCollectionsInWardrobe[world.OnesieType.Id].Wearables);
        Assert.False(world.Wearables.HasSeenWardrobe());
    }

    [Fact]
    public void Wearing_from_a_full_backpack_swaps_the_worn_onesie_into_the_freed_slot()
    {
        using var world = new InventoryWorld();
        world.Wearables.EquipWearable(world.Frog);
        world.Backpack.TryAddItem(world.Rabbit, 1);
        // Rabbit has to be in the backpack before it is filled, as no room is left afterwards.
        // Frog can then return only if Rabbit's slot is freed first.
        world.FillBackpack();

        world.WearablesManager.WearWearableFromBackpack(Dto(world.Rabbit));

        Assert.True(world.Wearables.IsWearableItemEquipped(world.Rabbit));
        Assert.Equal((1, 0), (world.Backpack.GetQuantity(world.Frog.Id), world.Backpack.GetQuantity(world.Rabbit.Id)));
        // The load still equals the slot count, so the swap is one out and one in.
        Assert.Equal(world.Backpack.TotalSlots, world.Backpack.TotalLoad);
    }

    [Fact]
    public void When_the_worn_onesie_is_no_longer_known_the_new_one_goes_back_to_the_backpack()
    {
        using var world = new InventoryWorld();
        // The stored id matches no item, so the manager can't hand the old onesie back. It must
        // then leave both the worn id and Rabbit's place unchanged, rather than lose either.
        world.Game.Data.WearablesState.EquipedWearables[world.OnesieType.Id] = "gone-from-the-game";
        world.Backpack.TryAddItem(world.Rabbit, 1);
        using var log = Log.Capture();

        world.WearablesManager.WearWearableFromBackpack(Dto(world.Rabbit));

        Assert.Equal("gone-from-the-game", world.Wearables.GetEquipedWearableItemId(world.OnesieType.Id));
        Assert.Equal(1, world.Backpack.GetQuantity(world.Rabbit.Id));
        Assert.Contains("[WearablesManager] Unable to get wearable item with id gone-from-the-game: not found in item table.", log.Lines);
    }

    [Fact]
    public void Wearing_from_the_wardrobe_hangs_the_worn_one_in_its_place()
    {
        using var world = new InventoryWorld();
        world.Wearables.EquipWearable(world.Frog);
        world.Wearables.AddWearableToWardrobe(world.Rabbit);

        world.WearablesManager.WearWearableFromWardrobe(Dto(world.Rabbit));

        Assert.True(world.Wearables.IsWearableItemEquipped(world.Rabbit));
        // Frog goes to the wardrobe and not to the backpack, because the new onesie came from
        // there.
        Assert.True(world.Wearables.IsWearableInWardrobe(world.Frog));
        Assert.False(world.Wearables.IsWearableInWardrobe(world.Rabbit));
    }

    [Fact]
    public void Taking_off_into_a_full_backpack_is_refused_and_into_a_roomy_one_grants_it_back()
    {
        using var world = new InventoryWorld();
        world.Wearables.EquipWearable(world.Frog);
        world.FillBackpack();
        using var log = Log.Capture();

        Assert.False(world.WearablesManager.TryUnequipWearableItemToBackpack(world.OnesieType.Id));
        Assert.True(world.Wearables.IsWearableItemEquipped(world.Frog));
        Assert.Equal(new[] { "[WearablesManager] Can't add the current wearable back to the backpack." }, log.Lines);

        // Taking out a single Rod makes enough room, so the same call that was just refused now
        // succeeds.
        world.Backpack.RemoveItem(world.Rod, 1);
        Assert.True(world.WearablesManager.TryUnequipWearableItemToBackpack(world.OnesieType.Id));
        Assert.Equal("", world.Wearables.GetEquipedWearableItemId(world.OnesieType.Id));
        Assert.Equal(1, world.Backpack.GetQuantity(world.Frog.Id));
    }

    [Fact]
    public void Hanging_a_carried_onesie_moves_it_from_the_backpack_to_the_wardrobe()
    {
        using var world = new InventoryWorld();
        world.Grant(world.Frog, 1);

        world.WearablesManager.AddWearableToWardrobe(Dto(world.Frog));

        Assert.Equal(0, world.Backpack.GetQuantity(world.Frog.Id));
        Assert.True(world.Wearables.IsWearableInWardrobe(world.Frog));
        // A onesie hanging in the wardrobe counts as owned, so granting it again is refused even
        // though the backpack holds none.
        Assert.False(world.Grant(world.Frog, 1));
    }
}
