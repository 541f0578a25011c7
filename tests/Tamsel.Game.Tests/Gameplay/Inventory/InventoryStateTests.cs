/*
 * Pins down the slot and save rules of an inventory through the public calls of the backpack and
 * the storage boxes. Each test makes its own InventoryWorld, sometimes changing the save records
 * first, and then compares the inventory with the record behind it. Non-stackable items take a
 * slot per unit, a stack takes one slot whatever its size, and upgrade items take none. The stored
 * load is kept alongside the entries, so the tests check both after adding, removing and loading.
 */
using Tamsel.Engine;
using Tamsel.Gameplay.Inventory;
using Tamsel.State.Records;

namespace Tamsel.Game.Tests.Gameplay.Inventory;

public class InventoryStateTests
{
    /// <summary>
    /// The whole quantity must fit: 11 + 1 = 12 is accepted with 12 slots, but 11 + 2 = 13 is
    /// refused. Zero and negative quantities are refused even in an empty backpack.
    /// </summary>
    [Theory]
    [InlineData(11, 12, 1, true)]
    [InlineData(11, 12, 2, false)]
    [InlineData(0, 12, 12, true)]
    [InlineData(0, 12, 13, false)]
    [InlineData(0, 12, 0, false)]
    [InlineData(0, 12, -3, false)]
    public void Units_of_a_non_stackable_item_fit_while_the_load_stays_within_the_slots(int load, int slots, int quantity, bool fits)
    {
        using var world = new InventoryWorld(w =>
        {
            // The load is stored without any entries to match, so these cases also rely on loading
            // to keep the stored number.
            w.Game.Data.Inventory.Backpack.TotalLoad = load;
            w.Game.Data.Inventory.Backpack.TotalSlots = slots;
        });

        Assert.Equal(fits, world.Backpack.TryAddItem(world.Rod, quantity));
        // A refused add takes nothing, not even the units that would have fitted: 11 stays 11 when
        // 2 are asked for.
        Assert.Equal(fits ? load + quantity : load, world.Backpack.TotalLoad);
    }

    [Fact]
    public void A_full_inventory_takes_more_of_a_held_stack_currency_and_upgrades_but_no_new_stack()
    {
        using var world = new InventoryWorld();
        // The worm must be held before the backpack is filled, because its first unit needs a
        // slot.
        Assert.True(world.Backpack.TryAddItem(world.Worm, 1));
        world.FillBackpack();
        var load = world.Backpack.TotalLoad;

        Assert.True(world.Backpack.TryAddItem(world.Worm, 40));
        Assert.False(world.Backpack.CanAddItem(world.Map, 1));
        Assert.True(world.Backpack.CanAddItem(world.Seashell, 1000));
        Assert.True(world.Backpack.TryAddItem(world.BackpackUpgrade, 2));

        // Neither the 40 worms nor the two upgrades changed the load; CanAddItem only asks and
        // adds nothing.
        Assert.Equal(load, world.Backpack.TotalLoad);
        Assert.Equal(41, world.Backpack.GetQuantity(world.Worm.Id));
        Assert.Equal(2, world.Backpack.GetQuantity(world.BackpackUpgrade.Id));
    }

    [Fact]
    public void A_stack_takes_one_slot_from_its_first_unit_to_its_last_and_then_leaves_the_save_list()
    {
        using var world = new InventoryWorld();
        var record = world.Game.Data.Inventory.Backpack;

        world.Backpack.TryAddItem(world.Worm, 5);
        Assert.Equal(1, record.TotalLoad);
        world.Backpack.TryAddItem(world.Worm, 5);
        Assert.Equal(1, record.TotalLoad);
        // Both adds end up in one record, 5 + 5 = 10, rather than in two entries.
        Assert.Equal(10, Assert.Single(record.Items).Quantity);

        world.Backpack.RemoveItem(world.Worm, 10);
        Assert.Equal(0, record.TotalLoad);
        Assert.Empty(record.Items);
        Assert.False(world.Backpack.TryGetItem(world.Worm.Id, out _));
    }

    [Fact]
    public void Removing_part_of_a_non_stackable_item_frees_a_slot_per_unit_and_keeps_the_entry()
    {
        using var world = new InventoryWorld();
        world.Backpack.TryAddItem(world.Rod, 3);

        world.Backpack.RemoveItem(world.Rod, 2);

        Assert.Equal(1, world.Backpack.TotalLoad);
        Assert.True(world.Backpack.TryGetItem(world.Rod.Id, out var rod));
        Assert.Equal(1, rod.Quantity);
        // The entry holds the save record itself, not a copy, so a change in quantity is at once a
        // change in the save tree.
        Assert.Same(world.Game.Data.Inventory.Backpack.Items[0], rod.Data);
    }

    [Fact]
    public void Upgrade_items_are_recorded_without_taking_or_giving_back_slots_and_without_the_new_items_flag()
    {
        using var world = new InventoryWorld();
        world.Backpack.TryAddItem(world.Rod, 2);
        // Clears the flag after the rods are added, so the check below speaks only for the upgrade
        // items.
        world.Backpack.SeeNewItems();

        Assert.True(world.Backpack.TryAddItem(world.BackpackUpgrade, 3));
        Assert.Equal(2, world.Backpack.TotalLoad);
        Assert.False(world.Backpack.HasNewItems);

        // Removes one of three and then the last two, so both a partial and a final removal are
        // shown to free no slots.
        world.Backpack.RemoveItem(world.BackpackUpgrade, 1);
        world.Backpack.RemoveItem(world.BackpackUpgrade, 2);
        Assert.Equal(2, world.Backpack.TotalLoad);
    }

    [Fact]
    public void Failed_removals_log_what_was_asked_and_change_nothing()
    {
        using var world = new InventoryWorld();
        world.Backpack.TryAddItem(world.Rod, 3);
        var changes = 0;
        var listener = new Tamsel.Events.GameEventListener(world.Backpack.InventoryChanged, () => changes++);
        // Registered after the rods are added, so the count covers only the two failed removals.
        world.Backpack.InventoryChanged.Register(listener);
        using var log = Log.Capture();

        world.Backpack.RemoveItem(world.Rod, 4);
        world.Backpack.RemoveItem(world.Worm, 1);

        Assert.Equal(new[] { "Could not remove 4 Rod. Inventory only has 3.", "Could not remove Worm. Not in inventory." }, log.Lines);
        Assert.Equal(3, world.Backpack.GetQuantity(world.Rod.Id));
        Assert.Equal(3, world.Backpack.TotalLoad);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Slots and maximum are judged separately: a stored 6 survives while a maximum of 0 beside it
    /// gets the default.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Inventories.DefaultBackpackSpace, Inventories.DefaultBackpackMaxSpace)]
    [InlineData(6, 0, 6, Inventories.DefaultBackpackMaxSpace)]
    [InlineData(6, 40, 6, 40)]
    public void Stored_capacities_are_kept_and_only_zero_gets_the_default(int storedSlots, int storedMax, int slots, int max)
    {
        using var world = new InventoryWorld(w =>
        {
            w.Game.Data.Inventory.Backpack.TotalSlots = storedSlots;
            w.Game.Data.Inventory.Backpack.MaxSlots = storedMax;
        });

        Assert.Equal((slots, max), (world.Backpack.TotalSlots, world.Backpack.MaxSlots));
    }

    [Fact]
    public void Load_lists_entries_by_id_keeps_unknown_ids_and_folds_duplicates_into_one()
    {
        const string unknown = "00000000-0000-4000-8000-000000000000";
        using var world = new InventoryWorld(w =>
        {
            var box = w.Game.Data.Inventory.PostStorageBox;
            box.Items.Add(new InventoryItemDto { Id = w.Worm.Id, Quantity = 2 });
            box.Items.Add(new InventoryItemDto { Id = "zzz-" + unknown, Quantity = 1 });
            box.Items.Add(new InventoryItemDto { Id = w.Rod.Id, Quantity = 1 });
            box.Items.Add(new InventoryItemDto { Id = w.Worm.Id, Quantity = 3 });
            // Four entries were stored at one slot each. Folding the second worm entry into the
            // first gives one slot back, so the load is expected to be 3, with 2 + 3 = 5 worms.
            box.TotalLoad = 4;
        });
        var post = world.Inventories.PostBox;

        var ids = post.Items.Select(i => i.Data.Id).ToList();
        Assert.Equal(ids.Order(StringComparer.Ordinal), ids);
        Assert.Equal(3, ids.Count);
        Assert.Null(post.Items.Single(i => i.Data.Id == "zzz-" + unknown).Item);
        Assert.Equal(5, post.GetQuantity(world.Worm.Id));
        Assert.Equal(3, post.TotalLoad);
        // The duplicate also leaves the save list, while the entry with the unknown id stays there
        // although it has no item.
        Assert.Equal(3, world.Game.Data.Inventory.PostStorageBox.Items.Count);
        Assert.Contains("Found duplicate item in inventory: " + world.Worm.Id, world.Log.Lines);
        Assert.Contains("[InventoryState] Unable to find inventory item in item table! Please fix this! item id: zzz-" + unknown, world.Log.Lines);
    }

    /// <summary>
    /// Compares references, so two boxes sharing or swapping records would fail even if their
    /// contents were equal.
    /// </summary>
    [Fact]
    public void Each_box_views_its_own_record_of_the_save_tree()
    {
        using var world = new InventoryWorld();
        var tree = world.Game.Data.Inventory;

        Assert.Same(tree.Backpack, world.Backpack.GetInventoryLocation());
        Assert.Same(tree.StorageBox, world.Inventories.HomeBox.GetInventoryLocation());
        Assert.Same(tree.PostStorageBox, world.Inventories.PostBox.GetInventoryLocation());
        Assert.Same(tree.ExpeditionStorageBox, world.Inventories.ExpeditionBox.GetInventoryLocation());
        Assert.Same(tree.GardenStorageBox, world.Inventories.GardenBox.GetInventoryLocation());
    }
}
