/*
 * Times writing a large generated save tree to a temporary folder and reading it back. Run builds
 * a GameState on a folder of its own, prints the tree's size through Describe, and times the very
 * first save and load apart from the rest. After untimed warm-up pairs, each round times a bare
 * serialise, a full save and a full load, and Report prints their percentiles. A save has to come
 * before a load, because the load reads the file that the save left, and the folder is deleted
 * last.
 */
using System.Diagnostics;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Platform;
using Tamsel.State;
using Tamsel.State.Diagnostics;
using Tamsel.State.Persistence;
using Tamsel.State.Records;

namespace Tamsel.Dev.Bench;

/// <summary>
/// Save and load of a large late-game tree through <see cref="GameState"/>, as a scene change does
/// (the save includes the flush to disk and the renames). Target: a save under 5 ms.
/// </summary>
public sealed class SaveLoadBenchSection : IBenchSection
{
    public string Title => "Save and load of a late-game tree";

    public int Order => 200;

    public void Run(BenchContext context)
    {
        var rounds = context.Quick ? 20 : 300;
        // The process id in the name keeps two benches running at once out of each other's folder.
        var directory = Path.Combine(Path.GetTempPath(), "shoalkin-bench-" + Environment.ProcessId);
        try
        {
            var platform = new PlatformServices { PersistentDataPath = directory, Settings = new MemorySettingsStore() };
            var game = new GameState(platform)
            {
                Data = SaveTreeFactory.LateGame(fish: 300, items: 250, quests: 150, spawned: 300, plantSlots: 120),
            };
            Describe(context, game.Data);

            var serialize = context.CreateTimer(rounds);
            var save = context.CreateTimer(rounds);
            var load = context.CreateTimer(rounds);
            var allocatedPerSave = 0L;
            // The first save of a run also pays for loading and compiling the code on the way.
            var cold = Stopwatch.StartNew();
            game.Save();
            var coldSave = cold.Elapsed.TotalMilliseconds;
            cold.Restart();
            game.Load();
            var coldLoad = cold.Elapsed.TotalMilliseconds;
            // These pairs go untimed, so the cost of first runs stays out of the percentiles: 5
            // pairs in a quick run, 60 otherwise.
            for (var warmup = 0; warmup < (context.Quick ? 5 : 60); warmup++)
            {
                game.Save();
                game.Load();
            }

            for (var i = 0; i < rounds; i++)
            {
                // Serialising alone, with no file involved, shows how much of the save time below
                // is spent making the text.
                serialize.Start();
                SaveJson.Serialize(game.Data);
                serialize.Stop();

                // The counter covers this thread only, so memory allocated on another thread
                // during the save is not in the figure.
                var before = GC.GetAllocatedBytesForCurrentThread();
                save.Start();
                game.Save();
                save.Stop();
                allocatedPerSave += GC.GetAllocatedBytesForCurrentThread() - before;

                load.Start();
                game.Load();
                load.Stop();
            }

            // The size is read here because the finally block removes the file.
            context.WriteLine($"save file size (bytes): {new FileInfo(game.SaveFilePath).Length}");
            context.WriteLine($"first save / first load of the run (ms): {coldSave:0.000} / {coldLoad:0.000}");
            Report(context, "serialise only", serialize);
            Report(context, "save (serialise, write, flush to disk, rename)", save);
            Report(context, "load (read, parse)", load);
            // Whole-number division drops the fraction: 1,000 bytes over 300 rounds prints 3.
            context.WriteLine($"save allocated per call (bytes): {allocatedPerSave / rounds}");
            context.WriteLine($"save under 5 ms at p95: {(save.Percentile(95) < 5 ? "yes" : "no")}");
        }
        finally
        {
            // Clean-up runs even when a round throws. An IOException, which includes a folder that
            // was never made, is swallowed so that it can't hide the bench's own result or error.
            try
            {
                Directory.Delete(directory, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Describe(BenchContext context, GameStateDto data)
    {
        // Counts entries in the five boxes, not quantities: one entry holding 10 shells adds 1.
        var items = 0;
        foreach (var inventory in new[] { data.Inventory.Backpack, data.Inventory.StorageBox, data.Inventory.PostStorageBox, data.Inventory.ExpeditionStorageBox, data.Inventory.GardenStorageBox })
            items += inventory.Items.Count;
        var slots = data.GardenState.PlantTypes.Sum(t => t.PlantSlots.Count);
        var quests = data.Quests.ActiveStoryQuests.Count + data.Quests.ActiveWeeklyQuests.Count + data.Quests.NonReoccurringCompletedQuests.Count;
        context.WriteLine($"tree: {data.FishCollectionState.FishCollection.Count} fish, {items} items, {quests} quests, {data.SpawnedItems.Items.Count} spawned items, {slots} plant slots");
    }

    private static void Report(BenchContext context, string what, FrameTimer timer) =>
        context.WriteLine($"{what} p50/p95/max (ms): {timer.Percentile(50):0.000} / {timer.Percentile(95):0.000} / {timer.Percentile(100):0.000}");
}
