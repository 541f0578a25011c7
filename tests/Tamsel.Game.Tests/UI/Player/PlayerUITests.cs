/*
 * Covers the player screen in two ways. The level bar's numbers are computed straight from a small
 * table, without a scene. Taking off the onesie is played in a headless scene, where a full
 * backpack and then an expedition each block it before it succeeds.
 */
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.UI.Inventory;
using Tamsel.UI.Player;

namespace Tamsel.Game.Tests.UI.Player;

public class PlayerUITests
{
    /// <summary>
    /// Level 3 begins at 200 and level 4 at 400, so 250 xp is 50 gained of 200, or 25 percent.
    /// Level 5 is the last in the table, so the bar is full and the label is a plain 100.
    /// </summary>
    [Theory]
    [InlineData(3, 250, 25f, "50 / 200")]
    [InlineData(3, 200, 0f, "0 / 200")]
    [InlineData(5, 900, 100f, "100")]
    public void The_bar_shows_the_share_of_the_level_and_the_label_what_was_gained_of_what_is_needed(int level, int xp, float percent, string label)
    {
        var table = new LevelXpTable(new[] { new LevelXP { level = 3, xp = 200 }, new LevelXP { level = 4, xp = 400 }, new LevelXP { level = 5, xp = 800 } });
        table.Load();

        var progress = LevelProgress.Of(level, xp, table);

        Assert.Equal((percent, label), (progress.Percent, progress.Label));
    }

    [Fact]
    public void Taking_the_onesie_off_into_a_full_backpack_shows_the_full_panel_and_keeps_it_on_and_away_nothing_happens()
    {
        using var game = new InventorySceneFixture();
        var frog = game.Item<OnesieWearableItem>("frog_onesie");
        game.Assets.Wearables.EquipWearable(frog);
        var backpack = game.Inventories.Backpack;
        // Machetes don't stack, so one for each slot fills the backpack.
        backpack.TryAddItem(game.Item("machete"), backpack.TotalSlots);
        game.Shell.OpenPlayer();
        game.Advance(0.3f);
        var screen = game.Screen<PlayerUI>();

        game.Tap(PlayerUI.OnesieName);
        Assert.True(screen.Root.Q(PlayerUI.BackpackFullContainerName)!.Visible());
        Assert.True(game.Assets.Wearables.IsWearableItemEquipped(frog));

        game.Tap(PlayerUI.BackpackFullCloseButtonName);
        // Freeing a slot removes the first obstacle, so the expedition alone explains why the
        // onesie stays on.
        backpack.RemoveItem(game.Item("machete"), 1);
        game.Expeditions.Active = true;
        game.Tap(PlayerUI.OnesieName);
        Assert.True(game.Assets.Wearables.IsWearableItemEquipped(frog));

        game.Expeditions.Active = false;
        game.Tap(PlayerUI.OnesieName);
        Assert.False(game.Assets.Wearables.IsWearableItemEquipped(frog));
        Assert.Equal(1, backpack.GetQuantity(frog.Id));
        // With the onesie back in the backpack, the picture returns to the default skin.
        Assert.Equal(screen.DefaultSkinSprite, screen.Root.Q<Image>(PlayerUI.TamselName)!.SpriteName);
    }
}
