/*
 * Tests where items end up when they are granted, bought, sold, given away, discarded or moved,
 * and which rules can stop that. Each test starts from a fresh InventoryWorld, fills inventories
 * directly where it needs stock, and then acts either through Grant or by raising an event on a
 * channel. The outcome is read from the quantities, the balances, the storage notices and the
 * captured log lines. A refusal must leave the quantities and balances as they were.
 */
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Gameplay.Inventory;

namespace Tamsel.Game.Tests.Gameplay.Inventory;

public class BackpackRoutingTests
{
    /// <summary>
    /// Only Expedition and Garden have a box of their own; the other sources share the post box.
    /// The boxes are given by name because the instances exist only once a test has built its
    /// world, and Box turns the name into one.
    /// </summary>
    public static TheoryData<GrantableSource, string> OverflowBoxes => new()
    {
        { GrantableSource.Default, nameof(Inventories.PostBox) },
        { GrantableSource.Npc, nameof(Inventories.PostBox) },
        { GrantableSource.Expedition, nameof(Inventories.ExpeditionBox) },
        { GrantableSource.Quest, nameof(Inventories.PostBox) },
        { GrantableSource.Garden, nameof(Inventories.GardenBox) },
        { GrantableSource.DailyRewards, nameof(Inventories.PostBox) },
        { GrantableSource.EndlessOffers, nameof(Inventories.PostBox) },
        { GrantableSource.Mail, nameof(Inventories.PostBox) },
    };

    [Theory]
    [MemberData(nameof(OverflowBoxes))]
    public void A_grant_that_does_not_fit_the_backpack_goes_to_the_box_of_its_source(GrantableSource source, string box)
    {
        using var world = new InventoryWorld();
        // With room in the backpack the source would play no part, so it has to be full first.
        world.FillBackpack();
        var expected = Box(world, box);

        // The grant counts as a success even though the backpack took nothing.
        Assert.True(world.Grant(world.Rod, 2, source));

        Assert.Equal(2, expected.GetQuantity(world.Rod.Id));
        // One notice for the whole grant of two rods, carrying the very location object of the
        // expected box.
        Assert.Same(expected.GetInventoryLocation(), Assert.Single(world.SentToStorage).InventoryLocation);
        // Checks that nothing was spilled into or copied to another box.
        Assert.All(world.Inventories.Boxes.Where(b => b != expected), b => Assert.Equal(0, b.TotalLoad));
    }

    [Fact]
    public void A_grant_that_fits_goes_to_the_backpack_and_tells_nobody_about_storage()
    {
        using var world = new InventoryWorld();

        // Uses a source with its own box, to show that the source is ignored as long as the
        // backpack has room.
        Assert.True(world.Grant(world.Worm, 4, GrantableSource.Expedition));

        Assert.Equal(4, world.Backpack.GetQuantity(world.Worm.Id));
        Assert.Empty(world.SentToStorage);
    }

    [Fact]
    public void When_the_box_of_the_source_is_full_too_the_grant_goes_to_another_box_with_room()
    {
        // Cuts the garden box down to one slot, which the rod below then takes, so a worm finds no
        // room there.
        using var world = new InventoryWorld(w => w.Game.Data.Inventory.GardenStorageBox.TotalSlots = 1);
        world.FillBackpack();
        world.Inventories.GardenBox.TryAddItem(world.Rod, 1);

        world.Grant(world.Worm, 1, GrantableSource.Garden);

        Assert.Equal(1, world.Inventories.PostBox.GetQuantity(world.Worm.Id));
        // The notice names the box that really took the item, not the one belonging to the source.
        Assert.Same(world.Inventories.PostBox.GetInventoryLocation(), Assert.Single(world.SentToStorage).InventoryLocation);
    }

    [Fact]
    public void Currency_items_turn_into_their_currency_and_never_enter_an_inventory()
    {
        using var world = new InventoryWorld();
        // A full backpack shows that currency items need no room.
        world.FillBackpack();

        Assert.True(world.Grant(world.Seashell, 3, GrantableSource.Quest));
        Assert.True(world.Grant(world.Seashell, 4, GrantableSource.Expedition));

        // The two grants make 7 seashells at 5 shells each, which is 35.
        Assert.Equal(35, world.Balance(world.Shells));
        Assert.All(world.Inventories.All, i => Assert.False(i.TryGetItem(world.Seashell.Id, out _)));
        Assert.Empty(world.SentToStorage);
    }

    [Fact]
    public void An_upgrade_is_applied_before_the_item_is_stored_so_a_bigger_backpack_fits_at_once()
    {
        using var world = new InventoryWorld();
        world.FillBackpack();

        // The backpack is full, so the upgrade item can only be stored in a slot that it adds
        // itself. Storing it before applying it would send it to a box.
        Assert.True(world.Grant(world.BackpackUpgrade, 1));
        Assert.Equal(18, world.Backpack.TotalSlots);
        Assert.True(world.Backpack.TryGetItem(world.BackpackUpgrade.Id, out _));

        // The limit is set below the present 18 slots, and the next upgrade brings the backpack
        // down to 16: the result is held to the maximum even when that makes it smaller.
        world.Game.Data.Inventory.Backpack.MaxSlots = 16;
        world.Grant(world.BackpackUpgrade, 1);
        Assert.Equal(16, world.Backpack.TotalSlots);
    }

    /// <summary>
    /// The cap is 3, counted over all inventories. 2 carried + 1 boxed + 1 granted makes 4 and is
    /// refused, while 1 + 2 and 0 + 3 just reach it. A grant of 4 is refused whole, not cut down to
    /// 3. In the first row only the missing quest stands in the way.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 1, false)]
    [InlineData(true, 2, 1, 1, false)]
    [InlineData(true, 1, 0, 2, true)]
    [InlineData(true, 0, 0, 3, true)]
    [InlineData(true, 0, 0, 4, false)]
    public void Quest_items_are_granted_only_during_their_quest_and_up_to_their_cap_over_all_inventories(
        bool questActive, int carried, int boxed, int grant, bool allowed)
    {
        using var world = new InventoryWorld(w => w.Game.Data.Inventory.StorageBox.TotalSlots = 10);
        // TryAddItem puts the maps straight into the inventory, past the quest and cap checks that
        // a grant goes through, so it works before the quest is active.
        if (carried > 0)
            world.Backpack.TryAddItem(world.Map, carried);
        if (boxed > 0)
            world.Inventories.HomeBox.TryAddItem(world.Map, boxed);
        if (questActive)
            world.Quests.Active.Add(world.Quest);

        Assert.Equal(allowed, world.Grant(world.Map, grant, GrantableSource.Quest));
        // Either the full amount arrives or the backpack keeps exactly what it carried.
        Assert.Equal(allowed ? carried + grant : carried, world.Backpack.GetQuantity(world.Map.Id));
    }

    [Theory]
    [InlineData("nowhere", true)]
    [InlineData("garden box", false)]
    [InlineData("worn", false)]
    [InlineData("wardrobe", false)]
    public void A_wearable_exists_at_most_once(string whereItIs, bool grantable)
    {
        using var world = new InventoryWorld();
        // "nowhere" matches no case on purpose, so that row starts without the wearable and is the
        // one where the grant succeeds.
        switch (whereItIs)
        {
            case "garden box": world.Inventories.GardenBox.TryAddItem(world.Frog, 1); break;
            case "worn": world.Wearables.EquipWearable(world.Frog); break;
            case "wardrobe": world.Wearables.AddWearableToWardrobe(world.Frog); break;
        }
        // Capturing starts after the setup, so the empty log below speaks for the grant alone: a
        // second copy is refused without a message.
        using var log = Log.Capture();

        Assert.Equal(grantable, world.Grant(world.Frog, 1, GrantableSource.Mail));
        Assert.Equal(grantable ? 1 : 0, world.Backpack.GetQuantity(world.Frog.Id));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Buying_adds_the_item_spends_the_price_and_records_the_purchase()
    {
        using var world = new InventoryWorld();

        // 30 is the price of all four worms together, not of one.
        world.Raise(world.Channels.ItemBought, world.Worm, 4, currencyAmount: 30);

        Assert.Equal(4, world.Backpack.GetQuantity(world.Worm.Id));
        // The balance starts at 0 and only adds up what happens, so the purchase shows as -30.
        Assert.Equal(-30, world.Balance(world.Shells));
        var bought = Assert.Single(world.Analytics.Events);
        Assert.Equal("boughtItem", bought.Name);
        // The recorded price is per unit and whole: 30 / 4 = 7.5 becomes 7.
        Assert.Equal(("Worm", 4, 7), ((string)bought["itemName"]!, (int)bought["quantity"]!, (int)bought["price"]!));
        // Only the type is checked, as the time taken is not fixed by the test.
        Assert.IsType<long>(bought["timeTaken"]);
    }

    [Fact]
    public void Selling_removes_the_units_and_pays_the_proceeds_in_shells()
    {
        using var world = new InventoryWorld();
        world.Backpack.TryAddItem(world.Rod, 3);

        // 50 is likewise the proceeds for both rods, so it must arrive as 50 and not 100.
        world.Raise(world.Channels.ItemSold, world.Rod, 2, currencyAmount: 50);

        Assert.Equal(1, world.Backpack.GetQuantity(world.Rod.Id));
        Assert.Equal(50, world.Balance(world.Shells));
    }

    [Fact]
    public void While_Tamsel_is_away_buying_selling_and_discarding_are_refused_and_only_then_items_are_consumed()
    {
        using var world = new InventoryWorld();
        world.Backpack.TryAddItem(world.Rod, 3);
        using var log = Log.Capture();

        // Raised before the expedition starts, so this first one must be refused. The same event
        // at the end of the block, with the expedition active, is the only one that takes a rod.
        world.Raise(world.Channels.ItemConsumedByExpedition, world.Rod, 1);
        world.Expeditions.Active = true;
        world.Raise(world.Channels.ItemBought, world.Worm, 1, currencyAmount: 5);
        world.Raise(world.Channels.ItemSold, world.Rod, 1, currencyAmount: 5);
        world.Raise(world.Channels.ItemDiscarded, world.Backpack, world.Rod, 1);
        world.Raise(world.Channels.ItemConsumedByExpedition, world.Rod, 1);

        // The first three lines follow the order of the raises. The discard lines come after them
        // and are counted apart, because that one event is logged several times.
        Assert.Equal(
            new[]
            {
                "Tried consuming an item for expedition when expedition is not active.",
                "Tried buying an item when expedition is active.",
                "Tried selling an item when expedition is active.",
            },
            log.Lines.Take(3));
        // Every inventory manager hears the discard and refuses it.
        Assert.Equal(5, log.Lines.Count(l => l == "Tried discarding an item when expedition is active."));
        // Of 3 rods only the one consumed during the expedition is gone.
        Assert.Equal(2, world.Backpack.GetQuantity(world.Rod.Id));
        Assert.False(world.Backpack.TryGetItem(world.Worm.Id, out _));
        // No purchase was charged and no sale was paid, in any currency.
        Assert.All(world.Balances.Values, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Giving_away_removes_an_item_or_spends_the_value_of_a_currency_item()
    {
        using var world = new InventoryWorld();
        world.Backpack.TryAddItem(world.Worm, 5);

        world.Raise(world.Channels.ItemGivenAway, world.Worm, 2);
        // No seashell was ever in the backpack. Giving away 3 of them costs their value instead, 3
        // x 5 = 15 shells.
        world.Raise(world.Channels.ItemGivenAway, world.Seashell, 3);

        Assert.Equal(3, world.Backpack.GetQuantity(world.Worm.Id));
        Assert.Equal(-15, world.Balance(world.Shells));
    }

    [Fact]
    public void Discards_reach_only_the_named_inventory_and_keep_quest_and_sealed_items()
    {
        // Gives the home box ten slots so that it can hold the rods added below.
        using var world = new InventoryWorld(w => w.Game.Data.Inventory.StorageBox.TotalSlots = 10);
        world.Backpack.TryAddItem(world.Rod, 2);
        world.Inventories.HomeBox.TryAddItem(world.Rod, 2);
        world.Backpack.TryAddItem(world.Map, 1);
        world.Backpack.TryAddItem(world.Sealed, 1);
        using var log = Log.Capture();

        world.Raise(world.Channels.ItemDiscarded, world.Inventories.HomeBox, world.Rod, 1);
        world.Raise(world.Channels.ItemDiscarded, world.Backpack, world.Map, 1);
        world.Raise(world.Channels.ItemDiscarded, world.Backpack, world.Sealed, 1);

        // Both inventories held 2 rods, and only the home box named in the event lost one.
        Assert.Equal((2, 1), (world.Backpack.GetQuantity(world.Rod.Id), world.Inventories.HomeBox.GetQuantity(world.Rod.Id)));
        Assert.Equal((1, 1), (world.Backpack.GetQuantity(world.Map.Id), world.Backpack.GetQuantity(world.Sealed.Id)));
        // Exactly one line per refused discard: an inventory that is not named stays silent here,
        // whereas the refusal during an expedition is logged by every manager.
        Assert.Equal(new[] { "Tried discarding a quest item.", "Tried discarding a non-discardable item." }, log.Lines);
    }

    [Fact]
    public void A_move_adds_to_the_destination_then_removes_from_the_source()
    {
        using var world = new InventoryWorld(w => w.Game.Data.Inventory.StorageBox.TotalSlots = 10);
        world.Backpack.TryAddItem(world.Worm, 6);
        var move = new Tamsel.Events.Records.ItemEventDto { Item = world.Worm, Quantity = 4 };

        // A move is two separate events. After this first one the worms count twice for a moment,
        // 6 in the backpack and 4 in the home box, until the second takes 4 out of the backpack.
        world.Channels.ItemMovedToInventory.Raise(new() { ItemDto = move, InventoryLocation = world.Inventories.HomeBox.GetInventoryLocation() });
        world.Channels.ItemMovedFromInventory.Raise(new() { ItemDto = move, InventoryLocation = world.Backpack.GetInventoryLocation() });

        Assert.Equal((2, 4), (world.Backpack.GetQuantity(world.Worm.Id), world.Inventories.HomeBox.GetQuantity(world.Worm.Id)));
        // Items that arrive by a move mark the box as having something new.
        Assert.True(world.Inventories.HomeBox.HasNewItems);
    }

    /// <summary>
    /// Any name not listed ends up at the home box instead of failing, so a new box in
    /// OverflowBoxes needs its own arm here.
    /// </summary>
    private static InventoryState Box(InventoryWorld world, string name) => name switch
    {
        nameof(Inventories.PostBox) => world.Inventories.PostBox,
        nameof(Inventories.ExpeditionBox) => world.Inventories.ExpeditionBox,
        nameof(Inventories.GardenBox) => world.Inventories.GardenBox,
        _ => world.Inventories.HomeBox,
    };
}
