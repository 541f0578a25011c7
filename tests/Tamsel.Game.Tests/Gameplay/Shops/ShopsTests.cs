/*
 * Covers how a shop fills its slots, sells, reprices and schedules restocks, and how it copes with
 * outdated save entries. Each test builds a ShopWorld, adds items, loads, and then calls the
 * manager's handlers or buys directly. Assertions read the saved record, the stored entries and
 * the events the world collected. Stock has to come before Load, and a restock before the first
 * purchase, since the restock is what puts items on offer.
 */
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.Time;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Shops;

public class ShopsTests
{
    [Fact]
    public void A_fresh_save_gives_every_shop_a_record_due_for_restock_and_announces_it()
    {
        using var world = new ShopWorld();
        world.Load();

        var record = Assert.Single(world.Game.Data.ShopsState.Shops);
        // A next restock time of 0 lies in the past for any current clock, which makes the new
        // shop due at once. The price starts at the configured 100.
        Assert.Equal((world.Shop.Id, 0L, 100, 0), (record.ShopId, record.NextRestockTimestampUnixSeconds, record.RestockCost, record.DailyBoughtRestockCount));
        Assert.Same(world.Shop, Assert.Single(world.Restocked).Shop);

        // Loading again keeps the record rather than adding another.
        world.State.Load();
        Assert.Single(world.Game.Data.ShopsState.Shops);
    }

    [Fact]
    public void Fixed_items_are_always_offered_and_rotating_ones_fill_the_slots_in_display_order()
    {
        using var world = new ShopWorld(maxItems: 6);
        // Items are added out of display order so that the sorting shows. Three fixed items leave
        // three of the six slots for five rotating ones.
        world.Stock(
            world.NewShopItem("f3", order: 30), world.NewShopItem("f1", order: 10), world.NewShopItem("f2", order: 20),
            world.NewShopItem("r1", order: 1, rotates: true), world.NewShopItem("r2", order: 2, rotates: true),
            world.NewShopItem("r3", order: 3, rotates: true), world.NewShopItem("r4", order: 4, rotates: true),
            world.NewShopItem("r5", order: 5, rotates: true));
        world.Load();

        world.Manager.RestockShopItems();

        var shown = world.Shown();
        Assert.Equal(6, shown.Count);
        Assert.Equal(["f1", "f2", "f3"], shown.Where(k => k[0] == 'f'));
        Assert.Equal(3, shown.Count(k => k[0] == 'r'));
        // The whole selection is sorted together, so the drawn rotating items, with orders 1 to 5,
        // stand before the fixed ones at 10 to 30.
        var orders = world.Stored().Take(6).Select(e => e.ShopItem.ShopDisplayOrder).ToList();
        Assert.Equal(orders.Order(), orders);
        // The two rotating items not drawn stay stored after the selection.
        Assert.Equal(8, world.Stored().Count);
    }

    [Fact]
    public void Fixed_items_beyond_the_slots_are_all_kept_and_the_first_by_order_are_shown()
    {
        using var world = new ShopWorld(maxItems: 2);
        world.Stock(world.NewShopItem("c", order: 3), world.NewShopItem("a", order: 1), world.NewShopItem("b", order: 2), world.NewShopItem("r", rotates: true));
        world.Load();

        world.Manager.RestockShopItems();

        // "r" has the lowest order, 0, but still comes last: the fixed items have used up both
        // slots, and what was not selected follows the selection.
        Assert.Equal(["a", "b", "c", "r"], world.Stored().Select(e => e.ShopItem.Key));
        Assert.Equal(["a", "b"], world.Shown());
    }

    [Fact]
    public void A_sold_out_rotating_item_comes_back_only_when_it_refreshes()
    {
        using var world = new ShopWorld(maxItems: 2);
        var (keeps, refills) = (world.NewShopItem("keeps", rotates: true, refreshes: false, maxQty: 1), world.NewShopItem("refills", rotates: true, maxQty: 2));
        world.Stock(keeps, refills);
        world.Load();
        world.Manager.RestockShopItems();
        // Both items are bought out completely, so the next restock alone decides which returns.
        world.Buy(keeps, 1);
        world.Buy(refills, 2);

        world.Manager.RestockShopItems();

        Assert.Equal(["refills"], world.Shown());
        // The item that does not refresh keeps its entry at quantity 0, which Shown filters out,
        // while the other is back at its maximum of 2.
        Assert.Equal((0, 2), (world.Entry(keeps).Data.QuantityLeft, world.Entry(refills).Data.QuantityLeft));
    }

    [Fact]
    public void A_purchase_sequence_offers_each_item_once_the_one_before_is_sold_out()
    {
        using var world = new ShopWorld();
        // With a single piece and no refresh, one purchase uses an item up for good, and that is
        // what moves the sequence on.
        var sequence = new PurchaseSequenceItems { Items = new[] { "a", "b", "c" }.Select(k => world.NewShopItem(k, refreshes: false, maxQty: 1)).ToList() };
        world.Shop.PurchaseSequenceItems.Add(sequence);
        // Register is used instead of Stock, as Stock would also put the items in the regular
        // assortment and offer them together.
        world.Register(sequence.Items);
        world.Load();
        var shownAfterEachRestock = new List<string>();

        foreach (var item in sequence.Items)
        {
            // The restock comes before the purchase because it is the step that brings in the next
            // item of the sequence.
            world.Manager.RestockShopItems();
            shownAfterEachRestock.Add(string.Join(",", world.Shown()));
            world.Buy(item, 1);
        }
        // One more restock after the last sale shows that the sequence ends and does not start
        // over. The sold-out entries stay stored.
        world.Manager.RestockShopItems();

        Assert.Equal(["a", "b", "c"], shownAfterEachRestock);
        Assert.Empty(world.Shown());
        Assert.Equal(["a", "b", "c"], world.Stored().Select(e => e.ShopItem.Key));
    }

    [Fact]
    public void Buying_lowers_the_quantity_and_announces_the_purchase_but_never_below_zero()
    {
        using var world = new ShopWorld();
        var bait = world.Stock(world.NewShopItem("bait", maxQty: 5, cost: 4))[0];
        world.Load();
        world.Manager.RestockShopItems();

        world.Buy(bait, 3);
        using (var log = Log.Capture())
        {
            // Two are left when three are asked for. The purchase is refused as a whole, not cut
            // down to two, and raises no event.
            world.Buy(bait, 3);
            Assert.Contains(log.Entries, e => e.Line.Contains("Trying to buy more than there is in the shop"));
        }

        Assert.Equal(2, world.Entry(bait).Data.QuantityLeft);
        var bought = Assert.Single(world.Bought);
        // Buy leaves ItemEvent unset, so it is filled in on the way to the listener.
        Assert.Same(world.State.ItemBoughtEvent, bought.ItemEvent);
        Assert.Equal((3, 12), (bought.Quantity, bought.CurrencyAmount));
    }

    [Fact]
    public void Paid_restocks_grow_dearer_and_the_daily_restock_resets_the_count_but_not_the_price()
    {
        using var world = new ShopWorld();
        world.Stock(world.NewShopItem("bait"));
        world.Load();

        for (var i = 0; i < 4; i++)
            world.Manager.OnBuyShopRestockEvent(world.Event);
        // Fractions are dropped at every step: 225 and a half more is 337.5, stored as 337.
        Assert.Equal([100, 150, 225, 337], world.ShellsSpent.Select(s => s.Quantity));
        Assert.Equal([100, 150, 225, 337], world.Analytics.Named("shopRestockBought").Select(e => (int)e["price"]!));
        Assert.All(world.Analytics.Named("shopRestockBought"), e => Assert.Equal("Test Shop", e["shopName"]));

        world.Manager.OnRequestDailyShopRestockEvent(world.Event);
        var record = world.Game.Data.ShopsState.Shops[0];
        // The price goes on from the rounded value: 337 times 1.5 is 505.5, so 505. Carrying the
        // fraction along would have given 506. The daily restock clears the count and leaves this
        // price alone.
        Assert.Equal((0, 505), (record.DailyBoughtRestockCount, record.RestockCost));

        // Another shop's events are not this manager's.
        world.Manager.OnBuyShopRestockEvent(new() { Shop = new Shop { Id = Fixtures.NewId() } });
        Assert.Equal(4, world.ShellsSpent.Count);
    }

    [Fact]
    public void With_the_shop_boost_the_first_restocks_of_each_day_are_free()
    {
        using var world = new ShopWorld();
        world.Stock(world.NewShopItem("bait"));
        world.State.ShopBoost = Fixtures.Boost(2);
        // The boost takes effect through its id in the bought list; setting ShopBoost merely names
        // which boost applies.
        world.Game.Data.BoostsState.BoughtBoosts.Add(world.State.ShopBoost.Id);
        world.Load();

        for (var i = 0; i < 3; i++)
            world.Manager.OnBuyShopRestockEvent(world.Event);
        // Resets the day's count, which makes the free restocks available again.
        world.Manager.OnRequestDailyShopRestockEvent(world.Event);
        var priceNextDay = world.State.GetShopRestockCost(world.Shop.Id);

        Assert.Equal([0, 0, 100], world.ShellsSpent.Select(s => s.Quantity));
        // Free restocks do not raise the price. One paid restock out of three takes it from 100 to
        // 150, and the query still answers 0 while free ones remain.
        Assert.Equal(150, world.Game.Data.ShopsState.Shops[0].RestockCost);
        Assert.Equal(0, priceNextDay);
    }

    [Theory]
    [InlineData(6, 30, 0, 7)]   // before the restock time: today's
    [InlineData(7, 0, 1, 7)]    // exactly at it: tomorrow's
    [InlineData(23, 0, 1, 7)]
    public void The_next_daily_restock_is_the_coming_restock_time(int hour, int minute, int days, int expectedHour)
    {
        using var world = new ShopWorld(TestZones.Utc(2026, 5, 1, hour, minute));
        world.Stock(world.NewShopItem("bait"));
        world.Load();

        world.Manager.OnRequestDailyShopRestockEvent(world.Event);

        Assert.Equal(TestZones.Utc(2026, 5, 1 + days, expectedHour).ToUnixSeconds(), world.Game.Data.ShopsState.Shops[0].NextRestockTimestampUnixSeconds);
    }

    [Fact]
    public void A_restock_is_announced_with_its_next_restock_time_already_set()
    {
        // An open shop screen counts down from the announced record: a past time there asked for the
        // restock again from inside the announcement, without end.
        using var world = new ShopWorld(TestZones.Utc(2026, 5, 1, 9, 0));
        world.Stock(world.NewShopItem("bait"));
        world.Load();
        // Loading a fresh save has already announced a restock with time 0, so that entry is
        // cleared before the one under test.
        world.NextRestocksAnnounced.Clear();

        world.Manager.OnRequestDailyShopRestockEvent(world.Event);

        Assert.Equal([TestZones.Utc(2026, 5, 2, 7).ToUnixSeconds()], world.NextRestocksAnnounced);
    }

    [Fact]
    public void A_restock_a_moment_before_the_hour_is_next_due_the_day_after()
    {
        // 06:59:59.9 reads as seven in whole seconds; "seven today" would be due again at once.
        using var world = new ShopWorld(TestZones.Utc(2026, 5, 1, 7, 0).AddMilliseconds(-100));
        world.Stock(world.NewShopItem("bait"));
        world.Load();

        world.Manager.OnRequestDailyShopRestockEvent(world.Event);

        Assert.Equal(TestZones.Utc(2026, 5, 2, 7).ToUnixSeconds(), world.Game.Data.ShopsState.Shops[0].NextRestockTimestampUnixSeconds);
    }

    [Fact]
    public void Restocks_after_days_away_and_across_summer_time_keep_the_local_restock_time()
    {
        // Friday 27 March 2026 10:00 local (UTC+1); summer time starts on the 29th.
        using var world = new ShopWorld(TestZones.Utc(2026, 3, 27, 9), TestZones.CentralWithSummerTime);
        // Hour 7 now means local time. At UTC+1 that is 06:00 UTC, as the first assertion expects.
        world.Manager.Schedule.ShouldUseLocalTimezone = true;
        world.Stock(world.NewShopItem("bait"));
        world.Load();
        world.Manager.OnRequestDailyShopRestockEvent(world.Event);
        Assert.Equal(TestZones.Utc(2026, 3, 28, 6).ToUnixSeconds(), world.Game.Data.ShopsState.Shops[0].NextRestockTimestampUnixSeconds);

        // Three times 24 hours leads to 30 March 09:00 UTC, which is 11:00 local in summer time.
        // Seven o'clock has passed, so the next restock falls on the 31st.
        world.Advance(TimeSpan.FromDays(3));
        world.Manager.OnRequestDailyShopRestockEvent(world.Event);

        // 07:00 local on 31 March is 05:00 UTC in summer time.
        Assert.Equal(TestZones.Utc(2026, 3, 31, 5).ToUnixSeconds(), world.Game.Data.ShopsState.Shops[0].NextRestockTimestampUnixSeconds);
    }

    [Fact]
    public void Stored_entries_the_content_no_longer_has_are_skipped_at_load_and_dropped_at_the_next_restock()
    {
        using var world = new ShopWorld();
        var bait = world.Stock(world.NewShopItem("bait"))[0];
        // Added before loading so that Load meets an existing record: one unknown id, then the
        // same item twice with different quantities.
        world.Game.Data.ShopsState.Shops.Add(new() { ShopId = world.Shop.Id, RestockCost = 100, ShopItems = [new() { Id = "gone", QuantityLeft = 3 }, new() { Id = bait.Id, QuantityLeft = 1 }, new() { Id = bait.Id, QuantityLeft = 4 }] });

        using (var log = Log.Capture())
        {
            world.Load();
            Assert.Contains(log.Entries, e => e.Line.Contains("Can not get shop item from the table"));
            Assert.Contains(log.Entries, e => e.Line.Contains("Found duplicate item in the shop"));
        }
        // Of the two duplicates the first wins, so the quantity is 1 and not 4.
        Assert.Equal(1, world.Entry(bait).Data.QuantityLeft);

        world.Manager.RestockShopItems();
        Assert.Equal([bait.Id], world.Game.Data.ShopsState.Shops[0].ShopItems.Select(i => i.Id));
    }
}
