/*
 * Checks how SlotGridPage lays out a backpack's entries as fixed-size pages of slots. Each test
 * sets capacities in the save data through InventoryWorld, adds items, builds one or more pages
 * and compares them with a row of short texts made by Describe.
 */
using Tamsel.Game.Tests.Gameplay.Inventory;
using Tamsel.UI.Common;

namespace Tamsel.Game.Tests.UI.Common;

public class SlotGridPageTests
{
    /// <summary>
    /// Turns a slot into a short text so a whole page compares as one array: a rod reads "Rod", a
    /// stack of ten worms "Wormx10", and a look not listed a single space.
    /// </summary>
    private static string Describe(SlotView slot) => slot.Look switch
    {
        SlotLook.Item => slot.Entry!.Item!.Name + slot.QuantityText,
        SlotLook.Unknown => "?",
        SlotLook.Free => ".",
        SlotLook.Locked => "#",
        _ => " ",
    };

    [Fact]
    public void Units_fill_one_slot_each_a_stack_one_slot_then_dots_up_to_the_capacity_and_locks_up_to_the_most()
    {
        using var world = new InventoryWorld(w =>
        {
            w.Game.Data.Inventory.Backpack.TotalSlots = 6;
            w.Game.Data.Inventory.Backpack.MaxSlots = 8;
        });
        world.Backpack.TryAddItem(world.Rod, 3);
        world.Backpack.TryAddItem(world.BackpackUpgrade, 1);
        world.Backpack.TryAddItem(world.Worm, 10);

        var page = SlotGridPage.Build(world.Backpack, 8, itemSlotLimit: world.Backpack.TotalLoad);

        // Three rods and one worm stack use 4 slots, 6 - 4 = 2 are free and 8 - 6 = 2 are locked.
        // The backpack upgrade takes no slot and adds no load.
        Assert.Equal(new[] { "Rod", "Rod", "Rod", "Wormx10", ".", ".", "#", "#" }, page.Slots.Select(Describe));
        Assert.Equal(4, world.Backpack.TotalLoad);
    }

    [Fact]
    public void Pages_carry_a_split_item_over_and_end_in_blanks_beyond_the_largest_capacity()
    {
        using var world = new InventoryWorld(w =>
        {
            w.Game.Data.Inventory.Backpack.TotalSlots = 12;
            w.Game.Data.Inventory.Backpack.MaxSlots = 14;
        });
        world.Backpack.TryAddItem(world.Worm, 2);
        world.Backpack.TryAddItem(world.Rod, 9);

        var first = SlotGridPage.Build(world.Backpack, 8);
        // The second page starts where the first stopped, so it needs both the entry and the units
        // of it already shown. The worms and 7 rods fill page one, leaving 2 rods.
        var second = SlotGridPage.Build(world.Backpack, 8, page: 1, first.NextEntry, first.NextCarriedUnits);

        Assert.Equal(new[] { "Wormx2", "Rod", "Rod", "Rod", "Rod", "Rod", "Rod", "Rod" }, first.Slots.Select(Describe));
        Assert.Equal(new[] { "Rod", "Rod", ".", ".", "#", "#", " ", " " }, second.Slots.Select(Describe));
    }

    [Fact]
    public void An_entry_the_game_no_longer_knows_keeps_one_locked_slot()
    {
        using var world = new InventoryWorld(w =>
        {
            var backpack = w.Game.Data.Inventory.Backpack;
            // Written straight into the save data, as TryAddItem needs an item the game knows; the
            // load is therefore set by hand as well.
            backpack.Items.Add(new() { Id = "retired-item", Quantity = 1 });
            backpack.TotalLoad = 1;
        });
        world.Backpack.TryAddItem(world.Worm, 1);

        var page = SlotGridPage.Build(world.Backpack, 3);

        Assert.Equal(new[] { "?", "Wormx1", "." }, page.Slots.Select(Describe));
    }
}
