using System.Text.Json.Nodes;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>
/// The expedition from tap to journal over the real executable: from the pier to the world map, a
/// tap on a pin, the start, quitting; a month later the game starts again in the place, the catch is
/// shown, and the journal opens. The save holds the fish and the experience.
/// </summary>
public class ExpeditionJourneyTests
{
    private const string FishingRodId = "0dedca92-f805-4269-aad5-4be5cd42dcae";
    private const string MorningPondId = "1fcd5382-9792-4857-9e87-8d30512f04ee";

    [Fact]
    public void A_trip_started_from_the_map_completes_a_month_later_into_the_journal_and_the_save()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var save = Path.Combine(folder, "state.json");

        Run(folder, "2026-12-23T10:00:00Z", "Pier", "frames 5\nquit\n");
        // A player at level 2 with a rod, as after the first days on the coast.
        var tree = JsonNode.Parse(File.ReadAllText(save))!;
        tree["PlayerState"]!["Level"] = 2;
        tree["PlayerState"]!["Xp"] = 60;
        tree["AccountFlags"]!["HasFinishedOnboarding"] = true;
        // Today's daily reward was had already, so no screen stands between the player and the dock.
        tree["DailyRewardsState"] = new JsonObject { ["LastClaimedTimestampUnixSeconds"] = 1_797_984_000L, ["LastDayClaimed"] = 1 };
        var backpack = tree["Inventory"]!["Backpack"]!;
        backpack["Items"]!.AsArray().Add(new JsonObject { ["Id"] = FishingRodId, ["Quantity"] = 1 });
        backpack["TotalLoad"] = 1;
        File.WriteAllText(save, tree.ToJsonString());

        var started = Run(folder, "2026-12-23T10:00:00Z", "Pier", """
            frames 30
            tap Dock
            frames 60
            tap Pin_morning_pond
            frames 30
            tap StartButton
            frames 60
            quit
            """);
        Assert.Contains("[SceneSwitcher] Pier to WorldMap by Dock", started.Output + started.Error);
        var away = JsonNode.Parse(File.ReadAllText(save))!;
        var pond = away["Expeditions"]!["UnlockedExpeditions"]![MorningPondId]!;
        Assert.True(pond["Active"]!.GetValue<bool>(), "the trip is under way after the start");
        Assert.True(pond["PlayerHasSeen"]!.GetValue<bool>());

        var journal = Path.Combine(folder, "journal.png");
        var back = Run(folder, "2027-01-22T10:00:00Z", "MorningPond", $"""
            {TripScripts.CollectCatch}
            frames 120
            tap IconJournal
            frames 40
            screenshot {journal}
            quit
            """);
        Assert.True(back.ExitCode == 0, $"exit {back.ExitCode}\n{back.Output}\n{back.Error}");
        var home = JsonNode.Parse(File.ReadAllText(save))!;
        var done = home["Expeditions"]!["UnlockedExpeditions"]![MorningPondId]!;
        Assert.False(done["Active"]!.GetValue<bool>());
        Assert.True(done["CompletedTimestampUnixSeconds"]!.GetValue<long>() > 0);
        var caught = home["FishCollectionState"]!["FishCollection"]!.AsArray().Sum(f => f!["NumSeen"]!.GetValue<int>());
        Assert.True(caught >= 1, "the catch is in the journal's record");
        Assert.True(home["PlayerState"]!["Xp"]!.GetValue<int>() > 60, "the fish gave their experience");
        Assert.False(PngImage.Read(journal).LooksBlank());
    }

    private static GameProcess.Result Run(string folder, string clock, string scene, string script) => TripScripts.Run(folder, clock, scene, script);
}
