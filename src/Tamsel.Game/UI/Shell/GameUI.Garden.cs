/*
 * Builds the garden screen and connects it to the three events that open its plant, remove and
 * unlock views. Install calls the method on the shell through its attribute, which is how the
 * screen can be given the shell itself. The screen is added before the listeners, since their
 * handlers are methods of that screen.
 */
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.UI.Garden;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>
    /// Key of the sound in the content set; SoundOf turns a missing entry into null.
    /// </summary>
    public const string ShovelSoundKey = "shovel_sound";

    [ScreenInstaller(ShellDocuments.GardenUI)]
    private UIScreen InstallGarden(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        var screen = documentObject.AddComponent(new GardenUI(document)
        {
            Shell = this,
            GardenState = assets.Garden,
            CurrenciesState = assets.Currencies,
            ShellsCurrency = assets.Shells,
            PlantingConfirmedEvent = assets.PlantingConfirmed,
            RemovalConfirmedEvent = assets.RemovalConfirmed,
            UnlockSlotEvent = assets.UnlockSlot,
            GardenPlantsTable = assets.Content.GardenPlants,
            BackpackState = assets.Inventories.Backpack,
            GardenScene = GameScenes.Garden,
            SoundEvent = assets.SoundEvent,
            ShovelSound = SoundOf(assets, ShovelSoundKey),
        });
        documentObject.Listen(assets.OpenGardenPlantUI, screen.OpenGardenPlantUI);
        documentObject.Listen(assets.OpenGardenRemoveUI, screen.OpenGardenRemoveUI);
        documentObject.Listen(assets.OpenGardenUnlockUI, screen.OpenGardenUnlockUI);
        return screen;
    }
}
