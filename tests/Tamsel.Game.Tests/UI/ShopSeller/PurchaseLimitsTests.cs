using Tamsel.Content.Upgrades;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Shops;
using Tamsel.State.Records;
using Tamsel.UI.ShopSeller;

namespace Tamsel.Game.Tests.UI.ShopSeller;

public class PurchaseLimitsTests
{
    public enum Kind { Single, Stackable, StackableHeld, Upgrade }

    /// <summary>How far the picker climbs from 1, and whether one unit can be bought at all.</summary>
    [Theory]
    [InlineData(Kind.Single, 30, 5, 10, 3, true)]          // the balance stops it
    [InlineData(Kind.Single, 1000, 2, 10, 2, true)]        // the free slots stop it
    [InlineData(Kind.Single, 1000, 5, 4, 4, true)]         // the shop's quantity stops it
    [InlineData(Kind.StackableHeld, 30, 0, 10, 3, true)]   // full backpack, but the stack takes more
    [InlineData(Kind.Stackable, 30, 0, 10, 1, false)]      // full backpack, nothing to stack onto
    [InlineData(Kind.Upgrade, 1000, 0, 10, 1, true)]       // upgrades take no slot, one at a time
    [InlineData(Kind.Single, 9, 5, 10, 1, false)]          // cannot afford even one
    public void The_quantity_picker_stops_at_the_first_limit(Kind kind, int shells, int freeSlots, int quantityLeft, int reached, bool canBuy)
    {
        using var host = new StateTestHost();
        var item = Fixtures.Item();
        item.IsStackable = kind is Kind.Stackable or Kind.StackableHeld;
        if (kind == Kind.Upgrade)
            item.UpgradeType = new BackpackSizeUpgrade();
        var backpack = host.Game.Data.Inventory.Backpack;
        (backpack.TotalSlots, backpack.TotalLoad) = (10, 10 - freeSlots);
        if (kind == Kind.StackableHeld)
            backpack.Items.Add(new InventoryItemDto { Id = item.Id, Quantity = 2 });
        var room = new BackpackRoom(host.Game);

        var quantity = 1;
        while (PurchaseLimits.CanIncrement(item, 10, quantityLeft, quantity, shells, room))
            quantity++;

        Assert.Equal(reached, quantity);
        Assert.Equal(canBuy, PurchaseLimits.CanBuyOne(item, 10, shells, room));
    }
}
