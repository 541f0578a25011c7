/*
 * Builds the inventory, storage, wardrobe and player screens and keeps them in step with the state
 * they show. Install calls the marked methods on the shell; each adds its screen with the state
 * and events it needs, then connects change events to the screen's own loading methods. The
 * screens share one backpack state, so a single change to it refreshes both the inventory grid and
 * the wardrobe.
 */
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.UI.Common;
using Tamsel.UI.Inventory;
using Tamsel.UI.Player;
using Tamsel.UI.Storage;
using Tamsel.UI.Wardrobe;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI : IInventoryShell
{
    /// <summary>The garden's storage box in the world; the garden scene sets it.</summary>
    public SceneObject? GardenStorageBox { get; set; }

    /// <summary>
    /// Used by both the inventory and the storage screen, so the two look up the same sound for a
    /// discarded item.
    /// </summary>
    public const string DiscardedSoundKey = "discarded_sound";
    public const string MovedSoundKey = "moved_sound";

    [ScreenInstaller(ShellDocuments.InventoryUI)]
    private UIScreen InstallInventory(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // The ArrowsControl is created while the screen's properties are being set, so it is on
        // the document object before the screen itself is added.
        var screen = documentObject.AddComponent(new InventoryUI(document)
        {
            ArrowsControl = documentObject.AddComponent<ArrowsControl>(),
            BackpackState = assets.Inventories.Backpack,
            ExpeditionsState = assets.ExpeditionActivity,
            ItemDiscardedFromInventoryEvent = assets.InventoryChannels.ItemDiscarded,
            WearWearableFromBackpackEvent = assets.WearWearableFromBackpack,
            SoundEvent = assets.SoundEvent,
            ItemDiscardedSound = SoundOf(assets, DiscardedSoundKey),
        });
        // The grid follows the backpack whenever it changes, also while the screen is open.
        documentObject.Listen(assets.Inventories.Backpack.InventoryChanged, screen.Load);
        return screen;
    }

    [ScreenInstaller(ShellDocuments.StorageUI)]
    private UIScreen InstallStorage(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        var inventories = assets.Inventories;
        var screen = documentObject.AddComponent(new StorageUI(document)
        {
            ArrowsControl = documentObject.AddComponent<ArrowsControl>(),
            BackpackState = inventories.Backpack,
            HomeStorageBoxState = inventories.HomeBox,
            PostStorageBoxState = inventories.PostBox,
            GardenStorageBoxState = inventories.GardenBox,
            ExpeditionStorageBoxState = inventories.ExpeditionBox,
            ExpeditionsState = assets.ExpeditionActivity,
            ItemMovedToInventoryEvent = assets.InventoryChannels.ItemMovedToInventory,
            ItemMovedFromInventoryEvent = assets.InventoryChannels.ItemMovedFromInventory,
            ItemDiscardedFromInventoryEvent = assets.InventoryChannels.ItemDiscarded,
            SoundEvent = assets.SoundEvent,
            ItemDiscardedSound = SoundOf(assets, DiscardedSoundKey),
            ItemMovedSound = SoundOf(assets, MovedSoundKey),
        });
        // Reload listens to each inventory in All and not just to the backpack, since the screen
        // is given several boxes besides it.
        foreach (var inventory in inventories.All)
            documentObject.Listen(inventory.InventoryChanged, screen.Reload);
        return screen;
    }

    [ScreenInstaller(ShellDocuments.WardrobeUI)]
    private UIScreen InstallWardrobe(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // WearableTemplate is the template named "Tile" in the document's source, or null when
        // there is none; renaming it there raises no error here.
        var screen = documentObject.AddComponent(new WardrobeUI(document)
        {
            WearablesState = assets.Wearables,
            BackpackState = assets.Inventories.Backpack,
            OnesieWearableType = assets.OnesieType,
            ExpeditionsState = assets.ExpeditionActivity,
            ItemTable = assets.Content.Items,
            WearWearableFromWardrobeEvent = assets.WearWearableFromWardrobe,
            AddWearableToWardrobeEvent = assets.AddWearableToWardrobe,
            UnequipWearableToWardrobeEvent = assets.UnequipWearableToWardrobe,
            WearableTemplate = document.Source.Templates.GetValueOrDefault("Tile"),
        });
        // Two sources lead to the same Load, the wearables and the backpack, because the screen is
        // given both states and must follow a change in either.
        documentObject.Listen(assets.Wearables.WearablesChanged, screen.Load);
        documentObject.Listen(assets.Inventories.Backpack.InventoryChanged, screen.Load);
        return screen;
    }

    [ScreenInstaller(ShellDocuments.PlayerUI)]
    private UIScreen InstallPlayer(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        var screen = documentObject.AddComponent(new PlayerUI(document)
        {
            PlayerState = assets.Player,
            LevelXpTable = assets.Content.Levels,
            WearablesState = assets.Wearables,
            OnesieWearableType = assets.OnesieType,
            BackpackState = assets.Inventories.Backpack,
            ItemTable = assets.Content.Items,
            ExpeditionsState = assets.ExpeditionActivity,
            UnequipWearableToBackpackEvent = assets.UnequipWearableToBackpack,
        });
        // Each event refreshes only its own part: gained experience the level details, changed
        // wearables the skin. The backpack is passed in, but no listener for it is added here.
        documentObject.Listen(assets.Player.XpGained, screen.LoadLevelDetails);
        documentObject.Listen(assets.Wearables.WearablesChanged, screen.UpdateTamselSkin);
        return screen;
    }

    /// <summary>
    /// Gives null when the content set has no Sound under the key, so a missing sound does not stop
    /// an installer.
    /// </summary>
    private static Sound? SoundOf(GameAssets assets, string key) => assets.Content.Set.TryGet<Sound>(key, out var sound) ? sound : null;
}
