using Tamsel.Content.Upgrades;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Content.Tables;
using Tamsel.Gameplay.Inventory;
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
        var room = new BackpackState(host.Game, new ItemTable(), 10, 24);
        room.Load();
        if (kind == Kind.StackableHeld)
            room.TryAddItem(item, 2);
        var filler = Fixtures.Item("Rock", "Rocks");
        var filled = room.TotalLoad;
        if (10 - freeSlots - filled > 0)
            room.TryAddItem(filler, 10 - freeSlots - filled);

        var quantity = 1;
        while (PurchaseLimits.CanIncrement(item, 10, quantityLeft, quantity, shells, room))
            quantity++;

        Assert.Equal(reached, quantity);
        Assert.Equal(canBuy, PurchaseLimits.CanBuyOne(item, 10, shells, room));
    }
}
