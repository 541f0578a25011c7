/*
 * Sets up a playable garden for tests: content tables, the states that make up the save, and a
 * scene with one vegetable slot and one tree slot. The constructor creates what lasts for the
 * whole test. Open builds the scene on top of it, and each call makes new slot managers over the
 * same states, so Leave followed by Open acts like a return to the garden. Events raised in the
 * scene are collected in lists on this class, which keep growing over several openings.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Economy;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Dev.Bench;
using Tamsel.Engine;
using Tamsel.Engine.Physics;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.Gameplay.Spawning;
using Tamsel.Gameplay.Garden;
using Tamsel.Gameplay.Rewards.Boosts;
using Tamsel.Gameplay.Spawning;
using Tamsel.Lib;
using Tamsel.State;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Garden;

/// <summary>
/// A garden over one game state: a vegetable type (three phases, spent once picked, diggable, slots at
/// 0, 50 and 100 shells) and a tree type (bears on, not diggable), a carrot with phases of an hour,
/// a carrot ripening every ten minutes up to five, and a garden boost of 50 percent. <see cref="Open"/>
/// plays the garden scene with one slot of each type; the save tree outlives each scene.
/// </summary>
internal sealed class GardenWorld : IDisposable
{
    public const string PatchId = "patch_1";
    public const string TreeId = "tree_1";

    /// <summary>
    /// The order matters: the types come before the plants that refer to them, the tables are
    /// filled before they are loaded, and the states are loaded last, once all of them exist.
    /// </summary>
    public GardenWorld(DateTime startUtc)
    {
        Scope = new TestScope(startUtc);
        Clock.UpdateGameTime();
        Host = Scope.CreateHost();
        Game = new GameState(Host.Platform);
        // MaxAmount matches the number of prices, so each slot number from 0 to 2 has its own
        // price.
        Vegetables = new GardenPlantType { Key = "veg", Id = Fixtures.NewId(), Name = "Vegetable Patch", MaxAmount = 3, GrowthPhases = 3, IsDiggable = true, SlotPrices = { 0, 50, 100 } };
        Trees = new GardenPlantType { Key = "tree", Id = Fixtures.NewId(), Name = "Fruit Tree", MaxAmount = 1, GrowthPhases = 4, IsHarvestableMultipleTimes = true, SlotPrices = { 0 } };
        Carrot = Plant("carrot", Vegetables, maxHarvest: 5, ripening: 600f, phase: 3600);
        Pear = Plant("pear", Trees, maxHarvest: 2, ripening: 1800f, phase: 3600);
        Plants.GardenPlants.AddRange(new[] { Carrot, Pear });
        Types.GardenPlantTypes.AddRange(new[] { Vegetables, Trees });
        // Items was already filled by the two Plant calls above, so loading it here takes in the
        // harvest items and the seedlings.
        foreach (var table in new Tamsel.Content.Table[] { Plants, Types, Items })
            table.Load();
        // UnlockSlot's payment reaches the balance through this event; Open connects it to
        // CurrenciesState.
        Shells.CurrencySpentEvent = new CurrencyEvent("ShellsSpent");
        Currencies = new CurrenciesState(Game, Shells, Fixtures.Currency("Pebbles"));
        Boosts = new BoostsState(Game, new[] { GardenBoost });
        Spawned = new SpawnedItemsState(Game);
        Backpack = new Tamsel.Gameplay.Inventory.Inventories(Game, Items, new GameEvent("InventoryChanged")).Backpack;
        State = new GardenState(Game, Plants, Types)
        {
            ShellsCurrency = Shells, CurrenciesState = Currencies, ItemUsedFromBackpackEvent = new InventoryEvent("Used"), Backpack = Backpack,
        };
        foreach (var state in new BaseState[] { Currencies, Boosts, Spawned, State })
            state.Load();
    }

    public TestScope Scope { get; }

    public GameHost Host { get; }

    public GameState Game { get; }

    public GardenPlantType Vegetables { get; }

    public GardenPlantType Trees { get; }

    public GardenPlant Carrot { get; }

    public GardenPlant Pear { get; }

    public GardenPlantsTable Plants { get; } = new();

    public GardenPlantTypesTable Types { get; } = new();

    public ItemTable Items { get; } = new();

    public Currency Shells { get; } = Fixtures.Currency();

    public Boost GardenBoost { get; } = Fixtures.Boost(50);

    public CurrenciesState Currencies { get; }

    public BoostsState Boosts { get; }

    public SpawnedItemsState Spawned { get; }

    public Tamsel.Gameplay.Inventory.BackpackState Backpack { get; }

    public GardenState State { get; }

    public List<PlantEventDto> Cleared { get; } = new();

    public List<PlantEventDto> PhaseChanges { get; } = new();

    public List<InventoryEventDto> UsedSeedlings { get; } = new();

    /// <summary>
    /// Refilled by each Open. A manager kept from before belongs to the old scene, so read Patch
    /// and Tree again after reopening.
    /// </summary>
    public Dictionary<string, GardenPlantManager> Managers { get; } = new();

    public GameObjectEvent Collected { get; } = new("Collected");

    /// <summary>
    /// Throws until Open has run, since the managers exist only from then on.
    /// </summary>
    public GardenPlantManager Patch => Managers[PatchId];

    public GardenPlantManager Tree => Managers[TreeId];

    /// <summary>
    /// Calls the receiving method directly, so it works without an open scene.
    /// </summary>
    public void Give(int shells) => Currencies.CurrencyReceived(new CurrencyEventDto { Currency = Shells, Quantity = shells });

    /// <summary>Loads the garden with the patch and the tree and runs its first frame.</summary>
    public void Open()
    {
        // Brings the game clock up to the wall clock before any slot starts, so that growth missed
        // while away is worked out from the new time.
        Clock.UpdateGameTime();
        // Has to be emptied before the slots are added, because AddSlot uses the count to place
        // each one.
        Managers.Clear();
        var templates = new PlainSpawnTemplates();
        Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Garden", scene =>
        {
            scene.CreateObject("Pool").AddComponent(new ObjectPoolManager());
            // The listeners hang on an object of this scene and are made anew with each opening,
            // while the lists they fill stay with the world.
            var recorder = scene.CreateObject("Recorder");
            recorder.Listen(State.ClearHarvestItemsEvent, Cleared.Add);
            recorder.Listen(State.PlantPhaseChangedEvent, PhaseChanges.Add);
            recorder.Listen(State.ItemUsedFromBackpackEvent!, UsedSeedlings.Add);
            // Not a recording: this listener does the actual work of taking spent shells off the
            // balance.
            recorder.Listen(Shells.CurrencySpentEvent!, Currencies.CurrencySpent);
            AddSlot(scene, PatchId, Vegetables, 0, templates);
            AddSlot(scene, TreeId, Trees, 0, templates);
        }));
        Host.Step(1f / 60f);
    }

    /// <summary>
    /// Replaces the garden with an empty scene and plays no frame. The clock stays as it is, so the
    /// test sets the time it wants before calling Open.
    /// </summary>
    public void Leave() => Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Elsewhere", _ => { }));

    /// <summary>Moves the wall clock on and lets a frame read it.</summary>
    public void Advance(TimeSpan span)
    {
        // Only two sixtieths of a second are played afterwards, much less than the growth timer's
        // period. Where a phase change is expected, SetClock is the method to use.
        Scope.WallClock.Advance(span);
        Clock.UpdateGameTime();
        Host.Step(1f / 60f);
        Host.Step(1f / 60f);
    }

    /// <summary>Sets the wall clock and plays a little over a second, the growth timer's period.</summary>
    public void SetClock(DateTime utc)
    {
        Scope.WallClock.UtcNow = utc;
        Clock.UpdateGameTime();
        // Six steps of 0.25 make 1.5 seconds, so the one-second timer fires at least once wherever
        // it stood before.
        for (var i = 0; i < 6; i++)
            Host.Step(0.25f);
    }

    public int Lying(GardenPlantManager slot) => slot.GardenSpawnBehaviour.GetSpawnedItemsCacheCount();

    public void Pick(GardenPlantManager slot)
    {
        // Works on a copy, since each raised event makes the spawner drop that item from the
        // cache.
        foreach (var cached in slot.GardenSpawnBehaviour.SpawnedItemsCache.Values.ToList())
            Collected.Raise(new GameObjectEventDto { GameObject = cached.GameObject });
    }

    public void Dispose()
    {
        // The host was created from the scope, so it quits before the scope is disposed.
        Host.Quit();
        Scope.Dispose();
    }

    /// <summary>
    /// Makes a plant with its harvest item and seedling. Both items are added to Items here, so
    /// this has to run before the tables load.
    /// </summary>
    private GardenPlant Plant(string key, GardenPlantType type, int maxHarvest, float ripening, int phase)
    {
        var harvest = Fixtures.Item(key, key + "s");
        harvest.Prefab = key;
        var seedling = new GardenPlantSeedling { Key = key + "_seeds", Id = Fixtures.NewId(), Name = key + " seeds" };
        var plant = new GardenPlant
        {
            Key = key + "_plant", Id = Fixtures.NewId(), Name = key, Type = type, HarvestItem = harvest, SeedlingItem = seedling,
            MaxHarvestItems = maxHarvest, HarvestItemRipeningDurationSeconds = ripening, GrowthPhaseDurationSeconds = phase,
        };
        // Plant and seedling point at each other, so one of the two links can only be set after
        // both exist.
        seedling.GardenPlant = plant;
        Items.Items.AddRange(new Item[] { harvest, seedling });
        return plant;
    }

    private void AddSlot(Scene scene, string slotId, GardenPlantType type, int number, ISpawnTemplates templates)
    {
        var root = scene.CreateObject("Slot_" + slotId);
        // Ten units apart: the patch stands at x = 0 and the tree at x = 10, so their colliders, 4
        // wide, do not overlap.
        root.Transform.Position = new Vector3(Managers.Count * 10f, 0f, 0f);
        var spots = scene.CreateObject("Spots", root.Transform);
        // Eight spots in a row from x = -1 to x = 1.1, one more than the 7 items a boosted carrot
        // can bear.
        for (var i = 0; i < 8; i++)
            scene.CreateObject("Spot" + i, spots.Transform).Transform.LocalPosition = new Vector3(i * 0.3f - 1f, 1f, 0f);
        // The Id ties the spawner to its saved items. It depends only on the slot id, so a
        // reopened scene finds the items of the previous one.
        var spawner = root.AddComponent(new GardenSpawnBehaviour
        {
            Id = "garden_" + slotId, SlotId = slotId, ItemTable = Items, SpawnedItemsState = Spawned, Templates = templates,
            SpawnInBackground = true, BoostsState = Boosts, GardenBoost = GardenBoost, GardenPlantType = type,
            GardenState = State, GardenPlantsTable = Plants, SlotsParentObject = spots, Random = Scope.Random,
        });
        // Comes after the spawner, which it refers to. Number 0 is the free slot of both types, so
        // the patch and the tree are unlocked from the start.
        var manager = root.AddComponent(new GardenPlantManager
        {
            SlotId = slotId, SlotNumber = number, GardenState = State, CurrenciesState = Currencies, ShellsCurrency = Shells,
            GardenPlantType = type, GardenPlantsTable = Plants, GardenSpawnBehaviour = spawner,
            Collider = root.AddComponent(new BoxCollider2D(new Vector2(4f, 4f), new Vector2(0f, 1f))),
            PlantButton = scene.CreateObject("PlantButton", root.Transform),
            AnimationDurationSeconds = 0.5f,
        });
        GardenSlotChannels.Listen(root, manager, State);
        // Newest first: the spawner forgets the picked object before the buttons look.
        root.Listen(Collected, _ => manager.UpdatePlantAndRemoveButtons());
        root.Listen(Collected, spawner.HandleSpawnedItemDestroyed);
        // Stored last, so the count read at the top of this method is the number of slots already
        // placed.
        Managers[slotId] = manager;
    }
}
