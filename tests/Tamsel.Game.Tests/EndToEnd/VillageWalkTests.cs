/*
 * Walks the real game through the village by script and compares the scene switches it logs with a
 * fixed list. The test writes a save for a player past the tutorial, starts the run at ten in the
 * evening, and takes the switches from the log lines that begin with the scene switcher's tag.
 * Afterwards it opens the save again to see which scene was remembered.
 */
using Tamsel.Testing;
using System.Text.Json;
using Tamsel.Composition;
using Tamsel.Content;
using Tamsel.Content.Items;
using Tamsel.Engine.Assets;

namespace Tamsel.Game.Tests.EndToEnd;

public class VillageWalkTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    /// <summary>Every way between the village scenes, in the order the walk takes them.</summary>
    private static readonly string[] switches =
    {
        "Home to Garden by ToGarden", "Garden to Home by ToHome", "Home to Pier by ToPier", "Pier to WorldMap by Dock",
        "Pier to Beach by ToBeach", "Beach to Tavern by LanternPath", "Tavern to Town by ToTown", "Town to Brackwell by JunglePath",
        "Brackwell to Town by ToTown", "Town to Tavern by TavernDoor", "Tavern to Town by ToTown", "Town to Beach by ToBeach",
        "Beach to Town by ToTown", "Town to Beach by ToBeach", "Beach to Pier by ToPier", "Pier to Home by ToHome",
    };

    [Fact]
    public void A_night_walk_from_the_menu_through_every_way_of_the_village_ends_saved_with_the_last_village_scene()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        // A player who has finished the tutorial, carries a machete and has had the day's reward
        // (claimed "later today" in every time zone, so the rewards screen stays shut).
        var machete = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Set.Get<Item>("machete");
        var claimed = new DateTimeOffset(2026, 6, 2, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // Serialize puts the quotes round the machete's id, so the raw text on either side has
        // none.
        File.WriteAllText(Path.Combine(folder, "state.json"),
            """{"AccountFlags":{"HasFinishedOnboarding":true},"DailyRewardsState":{"LastClaimedTimestampUnixSeconds":""" + claimed + ""","LastDayClaimed":1},"Inventory":{"Backpack":{"Items":[{"Id":""" + JsonSerializer.Serialize(machete.Id) + ""","Quantity":1}]}}}""");
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "VillageWalk.txt");

        var result = GameProcess.Run(timeout, "--headless", "--dev", "--script", script, "--data-dir", folder, "--clock", "2026-06-01T22:00:00");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        // Output is placed before error, so the order of the walk holds only while the switch
        // lines all go to one stream.
        var log = result.Output + result.Error;
        Assert.DoesNotContain("Nothing called", log);
        // Splitting on the line feed can leave a carriage return at the end of a line; Trim takes
        // it off.
        var taken = log.Split('\n').Where(l => l.StartsWith("[SceneSwitcher]", StringComparison.Ordinal))
            .Select(l => l["[SceneSwitcher] ".Length..].Trim()).ToArray();
        // A missing, extra or swapped switch fails. After the world map the next entry starts from
        // the pier again, with no line of its own for the way back.
        Assert.Equal(switches, taken);

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "state.json")));
        var lastScene = saved.RootElement.GetProperty("Scene").GetProperty("NonExpeditionSceneGuid").GetString();
        // The last switch leads from Pier to Home, yet the pier is expected: entering Home must
        // not replace the remembered scene.
        Assert.Equal(GameScenes.PierGuid.ToString(), lastScene);
    }
}
