/*
 * Tests what applying an upgrade item does to the saved game state: backpack size, home storage
 * size and house furniture flags. Each test builds a fresh GameState on a platform from its own
 * TestScope, applies an upgrade to it and reads the result back from state.Data.
 */
using Tamsel.Content.Items;
using Tamsel.Content.Upgrades;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Content;

public class UpgradeTests
{
    private static GameState State(TestScope scope) => new(scope.CreatePlatform());

    /// <summary>
    /// The key is the same for all these items, so only the new id sets one apart from another.
    /// </summary>
    private static Item UpgradeItem(int units) => new() { Key = "upgrade", Id = Fixtures.NewId(), UpgradeUnits = units };

    /// <summary>
    /// The result is the smaller of units and maxSlots: 30 against 24 gives 24, and 16 gives 16.
    /// The row with 8 ends below the starting 12, so the upgrade sets the size and does not add to
    /// it or keep the larger.
    /// </summary>
    [Theory]
    [InlineData(30, 24, 24)]
    [InlineData(16, 24, 16)]
    [InlineData(8, 24, 8)]
    public void A_backpack_upgrade_sets_the_size_capped_at_the_most_slots_and_announces_the_change(int units, int maxSlots, int expected)
    {
        using var scope = new TestScope();
        var state = State(scope);
        state.Data.Inventory.Backpack.MaxSlots = maxSlots;
        // 12 matches none of the expected sizes, so an upgrade that did nothing would fail every
        // row.
        state.Data.Inventory.Backpack.TotalSlots = 12;
        var changed = new GameEvent("InventoryChanged");
        var raised = 0;
        changed.Register(new GameEventListener(changed, () => raised++));

        new BackpackSizeUpgrade { State = state, InventoryChanged = changed }.ApplyUpgrade(UpgradeItem(units));

        Assert.Equal(expected, state.Data.Inventory.Backpack.TotalSlots);
        Assert.Equal(maxSlots, state.Data.Inventory.Backpack.MaxSlots);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_storage_upgrade_sets_both_sizes_of_the_home_box_even_downwards()
    {
        using var scope = new TestScope();
        var state = State(scope);
        state.Data.Inventory.StorageBox.TotalSlots = 40;
        state.Data.Inventory.StorageBox.MaxSlots = 40;

        new StorageBoxUpgrade { State = state }.ApplyUpgrade(UpgradeItem(32));

        // Unlike the backpack, the maximum moves with the size: both go from 40 to 32.
        Assert.Equal((32, 32), (state.Data.Inventory.StorageBox.TotalSlots, state.Data.Inventory.StorageBox.MaxSlots));
        Assert.Equal(0, state.Data.Inventory.PostStorageBox.TotalSlots);
    }

    [Fact]
    public void House_upgrades_set_the_flag_of_the_furniture_received_and_ignore_other_items()
    {
        using var scope = new TestScope();
        var state = State(scope);
        var table = UpgradeItem(0);
        var drawings = UpgradeItem(0);
        var frame = UpgradeItem(0);
        var upgrade = new HouseUpgrade { State = state, TableItem = table, DrawingsItem = drawings, PictureFrameItem = frame };
        var house = state.Data.House;

        // An item that is none of the three pieces must leave all flags unset.
        upgrade.ApplyUpgrade(UpgradeItem(0));
        Assert.Equal((false, false, false), (house.HasTable, house.HasDrawings, house.HasPictureFrame));
        upgrade.ApplyUpgrade(drawings);
        Assert.Equal((false, true, false), (house.HasTable, house.HasDrawings, house.HasPictureFrame));
        upgrade.ApplyUpgrade(frame);
        upgrade.ApplyUpgrade(table);
        // Flags add up: the drawings flag set earlier survives the later upgrades.
        Assert.Equal((true, true, true), (house.HasTable, house.HasDrawings, house.HasPictureFrame));
    }
}
