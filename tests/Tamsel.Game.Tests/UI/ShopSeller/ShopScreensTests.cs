/*
 * Plays the shop's buying and selling screens on the full game scene, tapping elements by name and
 * comparing prices, balances, stock and backpack. Each test opens a screen with a shop event and
 * lets 0.3 seconds pass before it taps. Shops and items come from the real content by key, so the
 * expected numbers depend on that content. Restocking follows the wall clock, which the fixture
 * can move apart from the frames.
 */
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.ShopSeller;

public class ShopScreensTests
{
    /// <summary>
    /// A sold-out item keeps its place in the layout but turns invisible, so the filter needs the
    /// visibility test as well as the display test. Leaving it out would count the gap as an offer.
    /// </summary>
    private static List<string> ShownPrices(GameSceneFixture game, string document) =>
        game.Root(document).Q("Items")!.Children().Where(c => c.IsDisplayed() && c.Computed.Visibility == Visibility.Visible).Select(c => c.Q<Label>("Price")!.Text).ToList();

    [Fact]
    public void Buying_with_the_picker_takes_the_shells_fills_the_backpack_and_leaves_a_gap_once_sold_out()
    {
        using var game = new GameSceneFixture();
        game.Shells = 100;
        var bait = game.Get<Shop>("bait_shop");
        game.Shell.OpenShopSeller(new ShopEventDto { Shop = bait });
        game.Advance(0.3f);
        var root = game.Root(ShellDocuments.ShopSellerUI);
        // The first showing of a never-stocked shop restocks it: worms and crumbs always, rotating bait up to five slots.
        Assert.Equal(4, ShownPrices(game, ShellDocuments.ShopSellerUI).Count);
        Assert.True(root.Q("Right")!.IsDisplayed());
        Assert.Matches(@"^\d\d:\d\d:\d\d$", root.Q<Label>("Timer")!.Text);

        game.Tap("Button");
        game.Tap("MaxButton");
        // The picker's maximum is 20 worms at 4 shells each, so 80 of the 100 shells go and 20
        // stay.
        Assert.Equal("80", root.Q<Label>("TotalPrice")!.Text);
        game.Tap("BuySellButton");

        var worm = game.Get<Item>("worm");
        Assert.Equal((20, 20), (game.Shells, game.Assets.Inventories.Backpack.GetQuantity(worm.Id)));
        // The worms are sold out: their place stays, hidden, and the page arrows still follow the five slots.
        Assert.Equal(3, ShownPrices(game, ShellDocuments.ShopSellerUI).Count);
        Assert.True(root.Q("Right")!.IsDisplayed());
        // The 20 worms stack, so together they take one of the 12 slots.
        Assert.Equal("1/12", root.Q<Label>("BackpackLoad")!.Text);
    }

    [Fact]
    public void The_countdown_restocks_the_shown_shop_when_its_time_comes_even_after_closing()
    {
        using var game = new GameSceneFixture();
        game.Shells = 100;
        var garden = game.Get<Shop>("garden_shop");
        game.Shell.OpenShopSeller(new ShopEventDto { Shop = garden });
        game.Advance(0.3f);
        // The record is taken before the jump, and the same object is read afterwards, so the test
        // relies on restocking updating it in place.
        var record = game.Assets.State.Data.ShopsState.Shops.First(s => s.ShopId == garden.Id);
        var firstRestock = record.NextRestockTimestampUnixSeconds;
        game.Tap("Button");
        game.Tap("BuySellButton");
        game.Shell.OpenGameHUD();

        // Jump moves only the wall clock and steps no frame. The 1.1 seconds that follow give the
        // once-a-second countdown a tick in which to notice that the restock time has passed, with
        // the shop already closed by OpenGameHUD.
        game.Jump(TimeSpan.FromDays(1));
        game.Advance(1.1f);

        Assert.True(record.NextRestockTimestampUnixSeconds > firstRestock);
        Assert.All(record.ShopItems, i => Assert.True(i.QuantityLeft > 0));
    }

    [Fact]
    public void The_sell_screen_lists_only_what_sells_and_selling_three_pays_for_three()
    {
        using var game = new GameSceneFixture();
        var backpack = game.Assets.Inventories.Backpack;
        backpack.TryAddItem(game.Get<Item>("fishing_rod"), 1);
        backpack.TryAddItem(game.Get<Item>("starfish"), 5);
        game.Shell.OpenShopBuyer(new ShopEventDto { Shop = game.Get<Shop>("general_store") });
        game.Advance(0.3f);

        // Only the starfish has a price here; the fishing rod in the backpack is left out.
        Assert.Equal(["10"], ShownPrices(game, ShellDocuments.ShopBuyerUI));
        game.Tap("Button");
        // The picker starts at 1, so two steps up make 3: 3 x 10 = 30 shells, and 5 - 3 = 2
        // starfish stay.
        game.Tap("UpButton");
        game.Tap("UpButton");
        game.Tap("BuySellButton");

        Assert.Equal(30, game.Shells);
        Assert.Equal(2, backpack.GetQuantity(game.Get<Item>("starfish").Id));
    }
}
