/*
 * Builds the garden state and the spawned-items state over the shared save state, and fills the
 * channels that carry requests and answers between the garden slots and the garden screen. The
 * installer draws on earlier ones: the core installer supplies the save state, shells and
 * currencies, and the inventory installer supplies the backpack and its item channels. Both states
 * are registered through AddState as they are made.
 */
using Tamsel.Content.Economy;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Garden;
using Tamsel.Gameplay.Spawning;

namespace Tamsel.Composition;

/// <summary>The garden's state and plant channels, and the objects spawners left lying in the world.</summary>
public sealed partial class GameAssets
{
    public const string GardenBoostKey = "garden_boost";

    public SpawnedItemsState SpawnedItems { get; private set; } = null!;

    /// <summary>Raised by a placed object (a spawned shell, find or harvest) once it has been collected.</summary>
    public GameObjectEvent SpawnedItemCollected { get; private set; } = null!;

    public GardenState Garden { get; private set; } = null!;

    /// <summary>
    /// Null when content holds no boost under GardenBoostKey, so readers must allow for its
    /// absence.
    /// </summary>
    public Boost? GardenBoost { get; private set; }

    /// <summary>The slots ask the garden screen for its panels.</summary>
    public PlantEvent OpenGardenPlantUI { get; private set; } = null!;

    public PlantEvent OpenGardenRemoveUI { get; private set; } = null!;

    public PlantEvent OpenGardenUnlockUI { get; private set; } = null!;

    /// <summary>The garden screen's answers to the slots.</summary>
    public PlantEvent PlantingConfirmed { get; private set; } = null!;

    public PlantEvent RemovalConfirmed { get; private set; } = null!;

    public PlantEvent UnlockSlot { get; private set; } = null!;

    public GameEvent GardenShovelStateChanged { get; private set; } = null!;

    /// <summary>
    /// Must stay above order 100: until the inventory installer has run, Inventories and
    /// InventoryChannels are still null and reading them here would throw.
    /// </summary>
    [AssetInstaller(Order = 520)]
    private void InstallGarden()
    {
        SpawnedItems = new SpawnedItemsState(State);
        AddState(SpawnedItems);
        SpawnedItemCollected = Channel<GameObjectEvent>("SpawnedItemCollected");
        GardenBoost = Content.Set.TryGet<Boost>(GardenBoostKey, out var boost) ? boost : null;
        // The channels named inline have no property here; other code reaches the same instance by
        // calling Channel with the same type and name, so renaming one cuts its listeners off.
        // ItemUsedFromBackpackEvent is the inventory's own channel, which the quests also expose
        // as ItemUsedFromBackpack.
        Garden = new GardenState(State, Content.GardenPlants, Content.GardenPlantTypes)
        {
            NewSlotAddedEvent = Channel<PlantEvent>("NewSlotAdded"),
            SlotUnlockedEvent = Channel<PlantEvent>("SlotUnlocked"),
            PlantPlantedEvent = Channel<PlantEvent>("PlantPlanted"),
            PlantRemovedEvent = Channel<PlantEvent>("PlantRemoved"),
            ClearHarvestItemsEvent = Channel<PlantEvent>("ClearHarvestItems"),
            PlantPhaseChangedEvent = Channel<PlantEvent>("PlantPhaseChanged"),
            ItemUsedFromBackpackEvent = InventoryChannels.ItemMovedFromInventory,
            Backpack = Inventories.Backpack,
            ShellsCurrency = Shells,
            CurrenciesState = Currencies,
        };
        AddState(Garden);
        OpenGardenPlantUI = Channel<PlantEvent>("OpenGardenPlantUI");
        OpenGardenRemoveUI = Channel<PlantEvent>("OpenGardenRemoveUI");
        OpenGardenUnlockUI = Channel<PlantEvent>("OpenGardenUnlockUI");
        PlantingConfirmed = Channel<PlantEvent>("PlantingConfirmed");
        RemovalConfirmed = Channel<PlantEvent>("RemovalConfirmed");
        UnlockSlot = Channel<PlantEvent>("UnlockSlot");
        GardenShovelStateChanged = Channel<GameEvent>("GardenShovelStateChanged");
    }
}
