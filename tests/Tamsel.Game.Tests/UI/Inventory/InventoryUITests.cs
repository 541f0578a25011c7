/*
 * Drives the inventory screen through taps in a headless scene and compares what it shows with
 * what the backpack holds. Each test stocks the backpack first, then opens the inventory through
 * the shell and waits 0.3 seconds before touching it. The cases cover the slot grid, discarding
 * with the quantity picker, the limits during an expedition, and wearing an item from its details.
 */
using Tamsel.Engine.UI;
using Tamsel.UI.Common;
using Tamsel.UI.Inventory;

namespace Tamsel.Game.Tests.UI.Inventory;

public class InventoryUITests
{
    [Fact]
    public void The_grid_shows_units_a_stack_free_dots_and_locks_and_the_load()
    {
        using var game = new InventorySceneFixture();
        var backpack = game.Inventories.Backpack.GetInventoryLocation();
        // Six usable slots out of a maximum of eight leave two to be drawn as locked.
        backpack.TotalSlots = 6;
        backpack.MaxSlots = 8;
        // Each machete takes a slot of its own, while the ten worms share one and show x10. The
        // roomy backpack appears in no slot and adds nothing to the load, so the count is 3 + 1 =
        // 4 of 6, with two slots free.
        game.Inventories.Backpack.TryAddItem(game.Item("machete"), 3);
        game.Inventories.Backpack.TryAddItem(game.Item("worm"), 10);
        game.Inventories.Backpack.TryAddItem(game.Item("roomy_backpack"), 1);
        game.Shell.OpenInventory();
        game.Advance(0.3f);
        var screen = game.Screen<InventoryUI>();

        Assert.Equal("4/6", screen.Root.Q<Label>(InventoryUI.BackpackLoadName)!.Text);
        var looks = screen.Slots.Take(8).Select(s => (s.View.Look, s.View.Entry?.Item?.Key, s.View.QuantityText)).ToArray();
        Assert.Equal(
            new (SlotLook, string?, string)[]
            {
                (SlotLook.Item, "machete", ""), (SlotLook.Item, "machete", ""), (SlotLook.Item, "machete", ""),
                (SlotLook.Item, "worm", "x10"), (SlotLook.Free, null, ""), (SlotLook.Free, null, ""),
                (SlotLook.Locked, null, ""), (SlotLook.Locked, null, ""),
            },
            looks);
    }

    [Fact]
    public void Discarding_three_with_the_picker_takes_them_from_the_backpack()
    {
        using var game = new InventorySceneFixture();
        game.Inventories.Backpack.TryAddItem(game.Item("worm"), 10);
        game.Shell.OpenInventory();
        game.Advance(0.3f);

        game.Tap(InventoryUI.DiscardName);
        game.Tap(SlotElements.DiscardButtonName);
        // The picker starts at one, so two taps on the up arrow make three, and 10 worms become 7.
        game.Tap(ArrowsControl.UpButtonName);
        game.Tap(ArrowsControl.UpButtonName);
        // Yes is tapped twice in a row, and the stock and the hidden panel are checked after the
        // second tap.
        game.Tap(InventoryUI.YesButtonName);
        game.Tap(InventoryUI.YesButtonName);

        Assert.Equal(7, game.Inventories.Backpack.GetQuantity(game.Item("worm").Id));
        Assert.False(game.IsShown(InventoryUI.ConfirmationPanelName));
    }

    [Fact]
    public void The_picker_for_a_single_unit_starts_at_one_with_both_arrows_off()
    {
        using var game = new InventorySceneFixture();
        game.Inventories.Backpack.TryAddItem(game.Item("machete"), 1);
        game.Shell.OpenInventory();
        game.Advance(0.3f);

        game.Tap(InventoryUI.DiscardName);
        game.Tap(SlotElements.DiscardButtonName);

        var picker = game.Screen<InventoryUI>().ArrowsControl;
        // With one unit in stock the lowest and the highest choice are both 1, so neither arrow
        // has anywhere to go.
        Assert.Equal(1, picker.ItemQuantity);
        Assert.False(picker.Root!.Q(ArrowsControl.UpButtonName)!.EnabledSelf);
        Assert.False(picker.Root!.Q(ArrowsControl.DownButtonName)!.EnabledSelf);
    }

    [Fact]
    public void While_Tamsel_is_away_discard_mode_only_says_why_and_the_wear_button_is_off()
    {
        using var game = new InventorySceneFixture();
        game.Inventories.Backpack.TryAddItem(game.Item("frog_onesie"), 1);
        // The expedition is switched on before the screen opens, so the screen meets it from its
        // first frame.
        game.Expeditions.Active = true;
        game.Shell.OpenInventory();
        game.Advance(0.3f);
        var screen = game.Screen<InventoryUI>();

        game.Tap(InventoryUI.DiscardName);
        // The discard button still reacts to the tap, but with an explanation: the mode stays off
        // and no slot gets its own discard button.
        Assert.False(screen.IsDiscardMode);
        Assert.False(game.IsShown(SlotElements.DiscardButtonName));
        Assert.Equal(screen.CantDiscardOnExpeditionText, screen.Root.Q(InventoryUI.CantDiscardContainerName)!.Q<Label>("Description")!.Text);

        // Calling the handler directly selects the onesie without a tap on its slot; the wear
        // button is then present but disabled.
        screen.OnClickItem(game.Item("frog_onesie"));
        game.Advance(0.1f);
        Assert.False(screen.Root.Q<Button>(InventoryUI.WearButtonName)!.EnabledSelf);
    }

    [Fact]
    public void Wearing_from_the_details_dresses_Tamsel_and_empties_the_slot()
    {
        using var game = new InventorySceneFixture();
        var frog = game.Item("frog_onesie");
        game.Inventories.Backpack.TryAddItem(frog, 1);
        game.Shell.OpenInventory();
        game.Advance(0.3f);

        game.Tap("ItemSlot1");
        game.Tap(InventoryUI.WearButtonName);

        Assert.True(game.Assets.Wearables.IsWearableItemEquipped((Tamsel.Content.Items.WearableItem)frog));
        // Wearing moves the single onesie out of the backpack, so the first slot turns free.
        Assert.Equal(SlotLook.Free, game.Screen<InventoryUI>().Slots[0].View.Look);
    }
}
