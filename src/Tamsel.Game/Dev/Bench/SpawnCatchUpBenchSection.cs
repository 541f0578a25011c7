/*
 * Measures the single frame in which spawners and garden plants make up for a year without play.
 * Run fixes the clock, adds one garden slot per plant and then repeats a cycle: put the saved
 * state back to a year ago, load BenchScene untimed, and time the first step. BenchScene.Build
 * makes the spawners and plant objects that do the catching up in that step. The two sides meet
 * only through shared ids, so the keys that Run resets must match those that Build gives its
 * components. Five warm-up passes are thrown away before the percentiles count.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Gameplay.Garden;
using Tamsel.Gameplay.Spawning;
using Tamsel.Lib;
using Tamsel.Lib.Weighted;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Dev.Bench;

/// <summary>
/// The first frame of a scene after 365 days away: the beach's shells and finds, the home's shells
/// and a garden slot for every plant of the content, planted a year ago, all catch up at once
/// (the plants through every phase and their harvest). Target: under 2 ms.
/// </summary>
public sealed class SpawnCatchUpBenchSection : IBenchSection
{
    /// <summary>
    /// Read both by Run, which resets the last spawn time under Id, and by BenchScene.Build, which
    /// gives the same Id to the component. Interval is in seconds and Chance is the probability per
    /// interval. The item names must be keys in the content set, as Build looks them up there.
    /// </summary>
    private static readonly (string Id, string[] Items, int Max, float Interval, float Chance)[] spawners =
    {
        ("beach_shells", new[] { "sea_shell" }, 6, 600f, 0.7f),
        ("beach_finds", new[] { "starfish", "driftwood", "seaweed" }, 3, 1800f, 0.5f),
        ("home_shells", new[] { "sea_shell", "scallop_shell" }, 2, 3600f, 0.5f),
    };

    public string Title => "Catch-up of every spawner and plant after 365 days away";

    public int Order => 230;

    public void Run(BenchContext context)
    {
        var rounds = context.Quick ? 10 : 200;
        var start = new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // Nothing in the bench advances this clock, so the absence is exactly 365 days in each
        // round, however long the run takes.
        var wallClock = new ManualWallClock(start);
        // The scope lasts until Run returns, so it covers the host's creation, the rounds and the
        // quit.
        using var clockScope = Clock.BeginScope(wallClock);
        Clock.UpdateGameTime();
        var host = context.CreateHost();
        var assets = GameAssets.Of(host);
        // The empty tree goes in before the two Load calls, so that they start from it and not
        // from an earlier state.
        assets.State.Data = new GameStateDto();
        assets.SpawnedItems.Load();
        assets.Garden.Load();
        var plants = assets.Content.GardenPlants.GardenPlants;
        var slotIds = new List<(string SlotId, GardenPlant Plant)>();
        foreach (var plant in plants)
        {
            var slotId = "bench_" + plant.Key;
            // Only slots that were really added are kept; a plant whose slot is refused is neither
            // reset, built nor checked later.
            if (assets.Garden.AddPlantSlot(plant.Type, slotId, 0) != null)
                slotIds.Add((slotId, plant));
        }
        var scene = new BenchScene(assets, slotIds);
        var yearAgo = start.AddDays(-365).ToUnixSeconds();
        // Each spawner's year is cut to whole intervals: 31,536,000 seconds give 52,560 at 600,
        // 17,520 at 1,800 and 8,760 at 3,600, so 78,840 in all.
        var missed = spawners.Sum(s => (long)(365 * 86400 / s.Interval));

        var timer = context.CreateTimer(rounds);
        var placed = 0;
        var phasesOk = true;
        for (var i = 0; i < rounds + 5; i++)
        {
            var spawned = assets.SpawnedItems;
            // The catch-up changes the state it starts from, so it is put back before each load.
            // Items left from the round before would count towards the spawners' Max and leave
            // less to place.
            spawned.RemoveAllItems();
            foreach (var spawner in spawners)
                spawned.SetLastSpawnTime(spawner.Id, yearAgo);
            foreach (var (slotId, plant) in slotIds)
            {
                assets.Garden.TryGetPlantSlot(slotId, out var slot);
                slot.PlantId = plant.Id;
                slot.PlantedTimestampUnixSeconds = yearAgo;
                slot.CurrentPhase = 1;
                slot.CanGrowItems = true;
                // Unlike the spawners above, a plant's spawner starts with no last spawn time, so
                // the time recorded in the previous round can't shorten its catch-up. The key must
                // equal the Id set in Build: slot bench_x uses garden_bench_x.
                spawned.RemoveLastSpawnTimeKey("garden_" + slotId);
            }
            // Loading stays outside the timer; only the step after it is measured.
            host.Scenes.LoadSceneNow(scene);
            timer.Start();
            host.Step(1f / 60f);
            timer.Stop();
            // Clearing on passes 0 to 4 leaves the timer with exactly the later ones: a quick run
            // makes 15 passes and keeps 10.
            if (i < 5)
            {
                timer.Clear();
                continue;
            }
            // Overwritten each round, so the printed count is the last round's, while phasesOk
            // turns false for good if one plant in one kept round falls short of its final phase.
            placed = assets.State.Data.SpawnedItems.Items.Count;
            foreach (var (slotId, plant) in slotIds)
                phasesOk &= assets.Garden.TryGetPlantSlot(slotId, out var slot) && slot.CurrentPhase == plant.Type.GrowthPhases;
        }
        host.Quit();

        context.WriteLine($"spawners / plants: {spawners.Length} / {slotIds.Count}; missed intervals of the spawners: {missed}");
        context.WriteLine($"objects placed in the first frame: {placed}; every plant fully grown: {(phasesOk ? "yes" : "no")}");
        context.WriteLine($"first frame with the catch-up p50/p95/max (ms): {timer.Percentile(50):0.000} / {timer.Percentile(95):0.000} / {timer.Percentile(100):0.000}");
        context.WriteLine($"catch-up under 2 ms at p95: {(timer.Percentile(95) < 2 ? "yes" : "no")}");
    }

    private sealed class BenchScene(GameAssets assets, List<(string SlotId, GardenPlant Plant)> slots) : SceneDefinition
    {
        /// <summary>
        /// Held by the scene definition, not made in Build, so templates created in the warm-up are
        /// reused in the timed rounds.
        /// </summary>
        private readonly PlainSpawnTemplates templates = new();

        public override Guid Guid { get; } = new("5b8e2f41-9c3d-4a7e-b6d0-2e4f8a1c9d37");

        public override string Path => "Dev/SpawnCatchUpBench";

        public override void Build(Scene scene)
        {
            scene.CreateObject("Pool").AddComponent(new ObjectPoolManager());
            foreach (var (id, keys, max, interval, chance) in spawners)
            {
                var table = new WeightedItemTable();
                // Equal weights: with three items each has a one in three chance.
                foreach (var key in keys)
                    table[assets.Content.Set.Get<Item>(key)] = 1f;
                scene.CreateObject(id).AddComponent(new ProbabilisticMultiItemSpawnBehavior
                {
                    Id = id,
                    ItemTable = assets.Content.Items,
                    SpawnedItemsState = assets.SpawnedItems,
                    Templates = templates,
                    SpawnableItemTable = table,
                    SpawnArea = new Bounds2D(Vector2.Zero, new Vector2(20f, 1f)),
                    Max = max,
                    IntervalSeconds = interval,
                    ProbabilityOfSpawnPerInterval = chance,
                    SpawnInBackground = true,
                });
            }
            foreach (var (slotId, plant) in slots)
            {
                var root = scene.CreateObject("Slot_" + slotId);
                var spots = scene.CreateObject("Spots", root.Transform);
                // Eight spots stand 0.3 apart in a row, from x 0 to 2.1, under the parent that the
                // spawner receives as SlotsParentObject.
                for (var i = 0; i < 8; i++)
                    scene.CreateObject("Spot" + i, spots.Transform).Transform.LocalPosition = new Vector3(i * 0.3f, 1f, 0f);
                // Made before the manager, which needs a reference to it.
                var spawner = root.AddComponent(new GardenSpawnBehaviour
                {
                    Id = "garden_" + slotId, SlotId = slotId, ItemTable = assets.Content.Items, SpawnedItemsState = assets.SpawnedItems,
                    Templates = templates, SpawnInBackground = true, BoostsState = assets.Boosts, GardenBoost = assets.GardenBoost,
                    GardenPlantType = plant.Type, GardenState = assets.Garden, GardenPlantsTable = assets.Content.GardenPlants, SlotsParentObject = spots,
                });
                var manager = root.AddComponent(new GardenPlantManager
                {
                    SlotId = slotId, GardenState = assets.Garden, CurrenciesState = assets.Currencies, ShellsCurrency = assets.Shells,
                    GardenPlantType = plant.Type, GardenPlantsTable = assets.Content.GardenPlants, GardenSpawnBehaviour = spawner,
                });
                // Connects the garden's phase changes to this slot's manager; without it the
                // manager would not hear through this event that its plant has grown.
                root.Listen(assets.Garden.PlantPhaseChangedEvent, manager.OnPhaseChangedEvent);
            }
        }
    }
}
