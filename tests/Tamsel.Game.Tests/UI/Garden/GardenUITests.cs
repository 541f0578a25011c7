/*
 * Plays the garden screen in a headless garden scene, from raised open events to the events the
 * screen raises back. Each test builds its scene through the shared helper, which can record
 * confirmed plantings and removals in lists the test owns. Tests that work on a bed first close
 * the introduction, then add a plant slot, and then raise the planting, unlocking or removal event
 * with that slot's id. The outcome is read from the recorded events and from whether the screen is
 * still shown.
 */
using Tamsel.Composition;
using Tamsel.Content.Garden;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.UI.Inventory;
using Tamsel.Lib.UI;
using Tamsel.UI.Garden;

namespace Tamsel.Game.Tests.UI.Garden;

public class GardenUITests
{
    /// <summary>
    /// The listeners are attached while the scene is being built, so they are in place before a
    /// test acts. The lists fill as the events are raised, and a list left null gets no listener.
    /// </summary>
    private static InventorySceneFixture Garden(List<PlantEventDto>? planted = null, List<PlantEventDto>? removed = null) =>
        new("Scenes/Garden", (scene, rig) =>
        {
            var recorder = scene.CreateObject("Recorder");
            if (planted != null)
                recorder.Listen(rig.Assets.PlantingConfirmed, planted.Add);
            if (removed != null)
                recorder.Listen(rig.Assets.RemovalConfirmed, removed.Add);
        }, GameScenes.GardenGuid);

    /// <summary>
    /// Returns the id it was given, so a test can create the bed and keep its id in one line.
    /// </summary>
    private static string Slot(InventorySceneFixture game, string typeKey, string slotId, int number = 0)
    {
        game.Assets.Garden.AddPlantSlot(game.Assets.Content.Set.Get<GardenPlantType>(typeKey), slotId, number);
        return slotId;
    }

    /// <summary>
    /// A fresh save opens the garden with the introduction showing, so it has to go before the
    /// other panels are used. The waits on both sides let the opening and the closing run, about 18
    /// frames each.
    /// </summary>
    private static void CloseInfo(InventorySceneFixture game)
    {
        game.Advance(0.3f);
        game.Screen<GardenUI>().OnCloseInfoContainer();
        game.Advance(0.3f);
    }

    [Fact]
    public void The_first_visit_shows_the_introduction_once()
    {
        using (var first = Garden())
        {
            Assert.True(first.IsShown(GardenUI.InfoContainerName));
            Assert.True(first.Assets.Garden.HasSeenGarden());
            // Loading the scene again in the same host keeps the saved state, so the second visit
            // finds the garden already seen.
            first.Host.Scenes.LoadSceneNow(first.Host.Scenes.Find("Scenes/Garden")!);
            first.Advance(0.1f);
            Assert.False(first.IsShown(GardenUI.InfoContainerName));
        }
    }

    [Fact]
    public void Only_seedlings_of_the_beds_type_can_be_tapped_and_the_rest_are_dimmed()
    {
        var planted = new List<PlantEventDto>();
        using var game = Garden(planted);
        CloseInfo(game);
        var backpack = game.Inventories.Backpack;
        // Three stacks fill the first three slots in this order, and carrot seeds alone suit a
        // vegetable patch. That gives one slot at full opacity with the button class, and two at
        // 0.2 without it.
        backpack.TryAddItem(game.Item("carrot_seeds"), 2);
        backpack.TryAddItem(game.Item("strawberry_seedling"), 1);
        backpack.TryAddItem(game.Item("worm"), 3);
        var bed = Slot(game, "vegetable_patch", "patch");
        var screen = game.Screen<GardenUI>();

        game.Assets.OpenGardenPlantUI.Raise(new PlantEventDto { SpawnSlotId = bed });
        game.Advance(0.3f);

        var looks = screen.Slots.Take(3).Select(s => (s.Frame.Style.Opacity, s.Icon.ClassListContains(Button.UssClassName))).ToList();
        Assert.Equal(new (float?, bool)[] { (1f, true), (0.2f, false), (0.2f, false) }, looks);
        Assert.Equal("x2", screen.Slots[0].Quantity!.Text);

        // Planting with nothing chosen does nothing; choosing the seeds and planting raises the planting.
        screen.OnConfirm();
        Assert.Empty(planted);
        // Element names count from one, so ItemSlot1 is the screen's Slots[0], the carrot seeds.
        game.Tap("ItemSlot1");
        game.Advance(0.3f);
        Assert.Same(game.Item("carrot_seeds"), screen.SelectedSeedling);
        game.Tap(GardenUI.PlantButtonName);
        var dto = Assert.Single(planted);
        // The event carries the id of the plant, not of the seeds in the backpack: choosing
        // carrot_seeds yields carrot_plant.
        Assert.Equal((bed, game.Assets.Content.Set.Get<GardenPlant>("carrot_plant").Id), (dto.SpawnSlotId, dto.PlantId));
        Assert.False(screen.IsShown);
    }

    /// <summary>
    /// The price is 50, so 40 shells fall short and exactly 50 is enough.
    /// </summary>
    [Theory]
    [InlineData(40, false)]
    [InlineData(50, true)]
    public void The_unlock_button_takes_taps_only_when_the_shells_cover_the_price(int shells, bool unlocks)
    {
        using var game = Garden();
        CloseInfo(game);
        var bed = Slot(game, "vegetable_patch", "patch", number: 2);
        game.Assets.Garden.TryGetPlantSlot(bed, out var slot);
        // The price is set before the panel opens, because the label and the button colour are
        // checked against it.
        slot.UnlockPrice = 50;
        game.Assets.Currencies.CurrencyReceived(new CurrencyEventDto { Currency = game.Assets.Shells, Quantity = shells });
        var screen = game.Screen<GardenUI>();

        game.Assets.OpenGardenUnlockUI.Raise(new PlantEventDto { SpawnSlotId = bed });
        game.Advance(0.3f);
        var button = game.Shell.Screen<GardenUI>()!.Root.Q<Button>(GardenUI.UnlockButtonName)!;
        Assert.Equal(unlocks ? screen.BlueColor : screen.GreyColor, button.Style.BackgroundColor);
        Assert.Equal("50", button.Q<Label>(GardenUI.PriceName)!.Text);
        // The method is called directly instead of tapping, so with 40 shells it is the screen's
        // own check that keeps the panel open.
        screen.UnlockSlot();

        Assert.Equal(!unlocks, screen.IsShown);
    }

    [Fact]
    public void The_dig_button_ignores_a_tap_right_after_the_panel_opens_and_then_asks_before_digging()
    {
        var removed = new List<PlantEventDto>();
        using var game = Garden(removed: removed);
        CloseInfo(game);
        var bed = Slot(game, "vegetable_patch", "patch");
        var carrots = game.Assets.Content.Set.Get<GardenPlant>("carrot_plant");
        game.Assets.Garden.AddNewPlantToSlot(carrots.Id, bed);

        game.Assets.OpenGardenRemoveUI.Raise(new PlantEventDto { SpawnSlotId = bed, PlantId = carrots.Id });
        // A single frame passes before the tap, which makes it arrive while the panel still
        // ignores the dig button. After a further 0.3 seconds the same tap is accepted.
        game.Advance(InventorySceneFixture.Frame);
        game.Tap(GardenUI.RemoveButtonName);
        Assert.False(game.IsShown(GardenUI.ConfirmationPanelName));

        game.Advance(0.3f);
        game.Tap(GardenUI.RemoveButtonName);
        Assert.True(game.IsShown(GardenUI.ConfirmationPanelName));
        // The accepted tap opens the question and raises nothing yet; the removal event comes with
        // the yes button.
        Assert.Empty(removed);
        game.Tap(GardenUI.YesButtonName);

        Assert.Equal(bed, Assert.Single(removed).SpawnSlotId);
        Assert.False(game.Screen<GardenUI>().IsShown);
    }
}
