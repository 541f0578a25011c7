/*
 * Starts the game on a hand-made save, lets a script buy, unlock, plant, grow and pick in the
 * garden, and reads the outcome back from the save. A second run without a script then opens the
 * beach on the same folder, to see that the shells lying there survive a restart. Both runs share
 * one state.json, which the test writes first and the game then rewrites. Whatever is to be
 * compared across the runs must therefore be read before the second one starts.
 */
using System.Text.Json;
using Tamsel.Content;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class GardenScriptTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    [Fact]
    public void Seeds_bought_a_bed_unlocked_planted_grown_and_picked_into_the_garden_box_and_the_beach_keeps_its_shells()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var set = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Set;
        string Id(string key) => set.Get<HasGuid>(key).Id;
        // Past the tutorial with 500 shells and a backpack of three slots holding earthworms and the frog onesie.
        var state = new
        {
            AccountFlags = new { HasFinishedOnboarding = true },
            // The day's reward is already claimed ("later today" in every time zone), so its screen stays shut.
            DailyRewardsState = new { LastClaimedTimestampUnixSeconds = new DateTimeOffset(2026, 6, 2, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), LastDayClaimed = 1 },
            CurrenciesState = new { Currencies = new Dictionary<string, int> { [Id("shells")] = 500, [Id("pebbles")] = 0 } },
            Inventory = new
            {
                Backpack = new
                {
                    TotalLoad = 2, TotalSlots = 3, MaxSlots = 24,
                    Items = new[] { new { Id = Id("worm"), Quantity = 10 }, new { Id = Id("frog_onesie"), Quantity = 1 } },
                },
            },
        };
        // The anonymous object's property names become the JSON keys as they stand, so renaming
        // one above changes what the game is given to load.
        File.WriteAllText(Path.Combine(folder, "state.json"), JsonSerializer.Serialize(state));
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "Garden.txt");

        var result = GameProcess.Run(timeout, "--headless", "--dev", "--seed", "5", "--scene", "Garden", "--script", script, "--data-dir", folder, "--clock", "2026-06-01T12:00:00Z");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.True(!(result.Output + result.Error).Contains("Nothing called"), result.Output + result.Error);
        var root = ReadSave(folder);
        // Two carrot seeds at 10 and the third patch at 150.
        Assert.Equal(500 - 20 - 150, root.GetProperty("CurrenciesState").GetProperty("Currencies").GetProperty(Id("shells")).GetInt32());
        var inventory = root.GetProperty("Inventory");
        // Two seeds bought less one sown leave one. Worms, onesie and seeds take up the backpack's
        // three slots, and the three carrots are expected in the garden box instead.
        Assert.Equal(new Dictionary<string, int> { [Id("worm")] = 10, [Id("frog_onesie")] = 1, [Id("carrot_seeds")] = 1 }, Entries(inventory.GetProperty("Backpack")));
        Assert.Equal(new Dictionary<string, int> { [Id("carrot")] = 3 }, Entries(inventory.GetProperty("GardenStorageBox")));
        var garden = root.GetProperty("GardenState");
        Assert.True(garden.GetProperty("HasSeenGarden").GetBoolean());
        // The slots are nested under plant types, so they are flattened into one list first;
        // Single fails the test if the patch is missing or its id appears twice.
        var patch = garden.GetProperty("PlantTypes").EnumerateArray().SelectMany(t => t.GetProperty("PlantSlots").EnumerateArray())
            .Single(s => s.GetProperty("SpawnSlotId").GetString() == "vegetable_patch_3");
        Assert.False(patch.GetProperty("IsLocked").GetBoolean());
        Assert.Equal("", patch.GetProperty("PlantId").GetString());
        var shells = BeachShells(root);
        // Two empty lists would also be equal, so without this check the comparison after the
        // second run could pass with no shells at all.
        Assert.NotEmpty(shells);

        // Back on the beach in a new run a minute later: the very same shells, in the same slots, turned the same way.
        var again = GameProcess.Run(timeout, "--headless", "--dev", "--scene", "Beach", "--frames", "90", "--data-dir", folder, "--clock", "2026-06-01T14:40:00Z");

        Assert.True(again.ExitCode == 0, $"exit {again.ExitCode}\n{again.Output}\n{again.Error}");
        Assert.Equal(shells, BeachShells(ReadSave(folder)));
    }

    private static JsonElement ReadSave(string folder)
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "state.json")));
        // The document is disposed on return, and an element still tied to it would throw when
        // read; the clone has its own memory.
        return saved.RootElement.Clone();
    }

    /// <summary>
    /// Each shell becomes one string of its id, slot and third Euler component, so that two lists
    /// compare by value. The ordinal sort makes the order of the items in the save irrelevant.
    /// </summary>
    private static List<string> BeachShells(JsonElement root) =>
        root.GetProperty("SpawnedItems").GetProperty("Items").EnumerateArray()
            .Where(i => i.GetProperty("ItemManagerId").GetString() == "beach_shells")
            .Select(i => $"{i.GetProperty("Uuid").GetString()} slot {i.GetProperty("PositionId").GetInt32()} turned {i.GetProperty("Euler")[2].GetSingle()}")
            .OrderBy(s => s, StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Quantities by item id, whatever their order in the save. An item split over two entries
    /// makes ToDictionary throw, so a stack that was not merged fails the test too.
    /// </summary>
    private static Dictionary<string, int> Entries(JsonElement inventory) =>
        inventory.GetProperty("Items").EnumerateArray().ToDictionary(i => i.GetProperty("Id").GetString()!, i => i.GetProperty("Quantity").GetInt32());
}
