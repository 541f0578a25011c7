/*
 * Covers the storage screen, which moves items between the backpack and the home, post, garden and
 * expedition boxes. Each test fills the inventories first, then opens a box through the shell and
 * lets time pass before it reads the screen. Capacity is set on the home box's location, because
 * the number of free slots decides what the picker, the full message and the tabs do.
 */
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.UI.Inventory;
using Tamsel.UI.Common;
using Tamsel.UI.Storage;

namespace Tamsel.Game.Tests.UI.Storage;

public class StorageUITests
{
    /// <summary>
    /// Sets the current and the maximum slots to the same number, so the box's capacity is exactly
    /// what the test asks for. Zero stands for a home box without room. The caller disposes the
    /// returned fixture.
    /// </summary>
    private static InventorySceneFixture Game(int homeSlots = 16)
    {
        var game = new InventorySceneFixture();
        var home = game.Inventories.HomeBox.GetInventoryLocation();
        home.TotalSlots = homeSlots;
        home.MaxSlots = homeSlots;
        return game;
    }

    [Fact]
    public void Only_the_home_box_takes_things_in_so_only_there_the_backpack_grid_shows_move_buttons()
    {
        using var game = Game();
        game.Inventories.Backpack.TryAddItem(game.Item("worm"), 4);
        game.Inventories.PostBox.TryAddItem(game.Item("starfish"), 2);
        var screen = game.Screen<StorageUI>();

        game.Shell.OpenPostStorageBox();
        game.Advance(0.3f);
        // In move mode the post box offers its starfish for taking out, while the worms in the
        // backpack get no button, since that box accepts nothing.
        game.Tap(StorageUI.MoveName);
        Assert.False(screen.BackpackGrid.Slots[0].MoveButton!.Visible());
        Assert.True(screen.StorageBoxGrid.Slots[0].MoveButton!.Visible());

        game.Shell.OpenHomeStorageBox();
        game.Advance(0.3f);
        game.Tap(StorageUI.MoveName);
        Assert.True(screen.BackpackGrid.Slots[0].MoveButton!.Visible());
    }

    [Fact]
    public void The_picker_stops_at_the_free_slots_of_the_home_box_and_the_move_stays_in_move_mode()
    {
        using var game = Game(homeSlots: 3);
        var machete = game.Item("machete");
        game.Inventories.HomeBox.TryAddItem(game.Item("driftwood"), 1);
        game.Inventories.Backpack.TryAddItem(machete, 3);
        game.Shell.OpenHomeStorageBox();
        game.Advance(0.3f);
        var screen = game.Screen<StorageUI>();

        game.Tap(StorageUI.MoveName);
        game.Tap(SlotElements.MoveButtonName);
        // Driftwood holds one of the three slots and each machete needs its own, so the maximum is
        // 2 although the backpack has 3. Moving them leaves 1 behind and fills the box to 3/3.
        screen.ArrowsControl.SetMaxQuantity();
        Assert.Equal(2, screen.ArrowsControl.ItemQuantity);
        game.Tap("YesButton");

        Assert.Equal((1, 2), (game.Inventories.Backpack.GetQuantity(machete.Id), game.Inventories.HomeBox.GetQuantity(machete.Id)));
        Assert.True(screen.IsMoveMode);
        Assert.Equal("3/3", screen.StorageBoxGrid.Load.Text);
    }

    [Fact]
    public void A_full_box_takes_more_of_a_stack_it_holds_but_names_the_chest_as_full_for_anything_else()
    {
        using var game = Game(homeSlots: 1);
        var worm = game.Item("worm");
        game.Inventories.HomeBox.TryAddItem(worm, 2);
        game.Inventories.Backpack.TryAddItem(worm, 5);
        game.Inventories.Backpack.TryAddItem(game.Item("machete"), 1);
        game.Shell.OpenHomeStorageBox();
        game.Advance(0.3f);
        var screen = game.Screen<StorageUI>();
        var backpack = game.Inventories.Backpack;

        // Single also requires the five worms to be one backpack entry. The only slot of the box
        // already holds worms, so the move is offered as a top-up of that stack.
        screen.OnClickMove(backpack.Items.Single(i => i.Item == worm), backpack, game.Inventories.HomeBox);
        Assert.True(screen.Root.Q(StorageUI.MoveItemContainerName)!.Visible());
        game.Advance(0.05f);
        game.Tap("NoButton");

        // A machete cannot join the worm stack and no slot is free, so the full message opens
        // instead of the picker.
        screen.OnClickMove(backpack.Items.Single(i => i.Item!.Key == "machete"), backpack, game.Inventories.HomeBox);
        Assert.True(screen.Root.Q(StorageUI.FullContainerName)!.Visible());
        Assert.Equal("chest", screen.Root.Q<Label>("FullLocationName")!.Text);
    }

    [Fact]
    public void Tabs_show_the_home_box_once_it_has_room_and_the_other_boxes_only_while_they_hold_something()
    {
        using var game = Game(homeSlots: 0);
        game.Inventories.GardenBox.TryAddItem(game.Item("pear"), 1);
        game.Shell.OpenGardenStorageBox();
        game.Advance(0.3f);

        Assert.Equal(
            (false, false, true, false),
            (game.IsShown("HomeStorageBoxButton"), game.IsShown("PostStorageBoxButton"), game.IsShown("GardenStorageBoxButton"), game.IsShown("ExpeditionStorageBoxButton")));

        // The slots are changed on the location itself, so the test asks the screen to work out
        // its tabs again. The home tab then shows with the box still empty: room is enough for it,
        // while the other boxes need contents.
        game.Inventories.HomeBox.GetInventoryLocation().TotalSlots = 8;
        game.Screen<StorageUI>().UpdateStorageTabs();
        game.Advance(0.1f);
        Assert.True(game.IsShown("HomeStorageBoxButton"));
        // Opening the garden box has marked its pear as seen.
        Assert.True(game.Inventories.GardenBox.HasSeenInventoryLocation());
        Assert.False(game.Inventories.GardenBox.HasNewItems);
    }
}
