/*
 * Gives the game a save with worms and a frog onesie, lets a script handle them on the beach, and
 * checks what the run logged and saved. The log shows that the onesie was put on, which the final
 * save can't, as it is off again by then. The save shows the shells picked up and where the worms
 * ended.
 */
using System.Text.Json;
using Tamsel.Content;
using Tamsel.Content.Items;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class InventoryScriptTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    [Fact]
    public void Shells_picked_up_a_discard_a_move_home_and_a_onesie_worn_and_taken_off_all_end_in_the_save()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var content = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Set;
        // Answers the id as a JSON string with its quotes, ready to be spliced into the save text
        // below. Entries quotes the ids it reads in the same way, so the two can be compared.
        string Id(string key) => JsonSerializer.Serialize(content.Get<Item>(key).Id);
        // Kept without quotes, because it is only used as a property name to look up the balance.
        var shells = content.Get<Tamsel.Content.Economy.Currency>("shells").Id;
        // A player past the tutorial with ten earthworms and the frog onesie, a home box of 16 slots,
        // and today's reward had (claimed "later today" in every time zone).
        var claimed = new DateTimeOffset(2026, 6, 2, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        File.WriteAllText(Path.Combine(folder, "state.json"),
            "{\"AccountFlags\":{\"HasFinishedOnboarding\":true},\"DailyRewardsState\":{\"LastClaimedTimestampUnixSeconds\":" + claimed + ",\"LastDayClaimed\":1},\"Inventory\":{"
            + "\"Backpack\":{\"TotalLoad\":2,\"Items\":[{\"Id\":" + Id("worm") + ",\"Quantity\":10},{\"Id\":" + Id("frog_onesie") + ",\"Quantity\":1}]},"
            + "\"StorageBox\":{\"TotalSlots\":16,\"MaxSlots\":16}}}");
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "Inventory.txt");

        var result = GameProcess.Run(timeout, "--headless", "--dev", "--scene", "Beach", "--script", script, "--data-dir", folder, "--clock", "2026-06-01T12:00:00");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var log = result.Output + result.Error;
        Assert.Contains("[TamselOutfit] Tamsel wears onesie_frog with the backpack in backpack_frog.", log);
        Assert.Contains("[TamselOutfit] Tamsel wears default with the backpack in default.", log);

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "state.json")));
        var root = saved.RootElement;
        Assert.Equal(2, root.GetProperty("CurrenciesState").GetProperty("Currencies").GetProperty(shells).GetInt32());
        var inventory = root.GetProperty("Inventory");
        // Of the ten worms six stay in the backpack and one is in the home box, so three were
        // discarded. The arrays are compared in order, so the worms must also still come before
        // the onesie.
        Assert.Equal(
            new[] { (Id("worm"), 6), (Id("frog_onesie"), 1) },
            Entries(inventory.GetProperty("Backpack")));
        Assert.Equal(new[] { (Id("worm"), 1) }, Entries(inventory.GetProperty("StorageBox")));
        // Taking the onesie off leaves the entry for its slot in place with an empty value; Single
        // fails if there is no entry or more than one.
        var worn = root.GetProperty("WearablesState").GetProperty("EquipedWearables").EnumerateObject().Single().Value.GetString();
        Assert.Equal("", worn);
    }

    private static (string Id, int Quantity)[] Entries(JsonElement inventory) =>
        inventory.GetProperty("Items").EnumerateArray()
            .Select(i => (JsonSerializer.Serialize(i.GetProperty("Id").GetString()), i.GetProperty("Quantity").GetInt32()))
            .ToArray();
}
