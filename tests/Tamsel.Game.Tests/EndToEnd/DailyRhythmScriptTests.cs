/*
 * Plays two days of the game through the real executable, in four runs that share one data folder.
 * Only the files in that folder link the runs, so state.json is where the test prepares the player
 * before the second run and reads the outcome after each later one. Every run gets its own clock,
 * which is how half an hour, and then a night, passes between them. The order matters: the crate
 * must be filled before its letter can be claimed, and the last sum of shells builds on that
 * claim.
 */
using System.Text.Json.Nodes;
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Engine.Assets;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.EndToEnd;

public class DailyRhythmScriptTests
{
    [Fact]
    public void A_crate_filled_on_a_trip_pays_by_letter_at_home_and_the_next_day_brings_the_second_daily_reward()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var save = Path.Combine(folder, "state.json");
        var set = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Set;
        var worms = set.Get<FishCrateRequest>("worms_for_the_pond");
        var shells = set.Get<Currency>("shells").Id;
        var monday = new DateTime(2027, 1, 4, 10, 0, 0, DateTimeKind.Utc);

        // A player past the tutorial, level 2 with a rod and eight worms; today's crate floats at the
        // pond asking for six worms, and today's daily reward has been claimed already.
        Run(folder, "2027-01-04T10:00:00Z", "Pier", "frames 5\nquit\n");
        // The short first run is there to make the game write a save of its own; the test then
        // changes just the fields it needs and leaves the rest as the game wrote them.
        var tree = JsonNode.Parse(File.ReadAllText(save))!;
        tree["AccountFlags"]!["HasFinishedOnboarding"] = true;
        tree["PlayerState"]!["Level"] = 2;
        tree["PlayerState"]!["Xp"] = 60;
        var backpack = tree["Inventory"]!["Backpack"]!;
        backpack["Items"]!.AsArray().Add(new JsonObject { ["Id"] = set.Get<Item>("fishing_rod").Id, ["Quantity"] = 1 });
        backpack["Items"]!.AsArray().Add(new JsonObject { ["Id"] = worms.RequestItem.Id, ["Quantity"] = 8 });
        // Two for the two entries added, the rod and the stack of worms, not for the nine pieces
        // in them.
        backpack["TotalLoad"] = 2;
        // The reset at 06:00 on the 5th lies after both runs of the 4th and before the run at
        // 10:00 on the 5th, so the request stands for the whole trip and is due for renewal at the
        // last start.
        tree["FishCrateState"] = new JsonObject
        {
            ["CrateLocationSceneName"] = "Scenes/MorningPond",
            ["FishCrateRequestId"] = worms.Id,
            ["NextCrateResetTimestampUnixSeconds"] = new DateTime(2027, 1, 5, 6, 0, 0, DateTimeKind.Utc).ToUnixSeconds(),
            ["IsFishCrateAvailable"] = true,
        };
        // Claimed at 09:00, an hour before the first clock time, as day 1. That makes day 2 the
        // one the next morning should offer.
        tree["DailyRewardsState"] = new JsonObject { ["LastClaimedTimestampUnixSeconds"] = monday.AddHours(-1).ToUnixSeconds(), ["LastDayClaimed"] = 1 };
        File.WriteAllText(save, tree.ToJsonString());

        // Out to the pond; the crate sails in and takes the worms.
        Run(folder, "2027-01-04T10:00:00Z", "Pier", """
            frames 30
            tap Dock
            frames 60
            tap Pin_morning_pond
            frames 30
            tap StartButton
            wait 5
            tap FishCrate
            frames 40
            tap GiveButton
            frames 20
            tap YesButton
            frames 120
            quit
            """);
        var away = JsonNode.Parse(File.ReadAllText(save))!;
        Assert.True(away["FishCrateState"]!["IsFishCrateDailyRequestFulfilled"]!.GetValue<bool>());
        // Eight worms were packed and the crate took six.
        Assert.Equal(2, Quantity(away, worms.RequestItem.Id));
        // The letter has to be waiting unread here, or the mailbox steps of the next run would
        // have nothing to claim.
        Assert.Contains(worms.RewardLetter.Id, UnreadLetters(away));

        // Back from the trip, home: the mailbox's letters, the thank-you letter's shells claimed.
        Run(folder, "2027-01-04T10:30:00Z", "MorningPond", $"""
            {TripScripts.CollectCatch}
            frames 120
            drag 600 540 1500 540 30
            frames 90
            tap Mailbox
            wait 2
            frames 10
            tap 100 540
            frames 40
            tap Mailbox
            wait 2
            frames 10
            tap ClaimButton
            wait 1.5
            tap 100 540
            frames 30
            quit
            """);
        var read = JsonNode.Parse(File.ReadAllText(save))!;
        Assert.Empty(UnreadLetters(read));
        // An exact match, so it also shows that no other shells came in during the first day.
        Assert.Equal(worms.RewardLetter.ReceivedGrantableQuantity, read["CurrenciesState"]!["Currencies"]![shells]!.GetValue<int>());

        // The next morning's first start offers day 2 (two pouches of 25 shells), and a new crate is rolled.
        Run(folder, "2027-01-05T10:00:00Z", "Home", """
            frames 60
            tap ClaimButton
            wait 2
            frames 10
            tap CloseButton
            frames 30
            quit
            """);
        var next = JsonNode.Parse(File.ReadAllText(save))!;
        Assert.Equal(2, next["DailyRewardsState"]!["LastDayClaimed"]!.GetValue<int>());
        // The 50 are the two pouches of 25, on top of the letter's shells kept from the day
        // before.
        Assert.Equal(worms.RewardLetter.ReceivedGrantableQuantity + 50, next["CurrenciesState"]!["Currencies"]![shells]!.GetValue<int>());
        Assert.False(next["FishCrateState"]!["IsFishCrateDailyRequestFulfilled"]!.GetValue<bool>());
        // Later than this run's own start, so the old reset time of 06:00 that day would fail.
        Assert.True(next["FishCrateState"]!["NextCrateResetTimestampUnixSeconds"]!.GetValue<long>() > new DateTime(2027, 1, 5, 10, 0, 0, DateTimeKind.Utc).ToUnixSeconds());
    }

    /// <summary>
    /// Sums over the entries with this id, so an item split into several stacks is counted whole
    /// and a missing one gives 0.
    /// </summary>
    private static int Quantity(JsonNode tree, string itemId) =>
        tree["Inventory"]!["Backpack"]!["Items"]!.AsArray().Where(i => i!["Id"]!.GetValue<string>() == itemId).Sum(i => i!["Quantity"]!.GetValue<int>());

    private static List<string> UnreadLetters(JsonNode tree) =>
        tree["MailState"]!["UnreadLettersIds"]!.AsArray().Select(i => i!.GetValue<string>()).ToList();

    /// <summary>
    /// Wraps TripScripts.Run with the development switch and looks for "Nothing called" in both
    /// streams, so a step that misses its target fails at its own run and not later as a puzzling
    /// value in the save.
    /// </summary>
    private static GameProcess.Result Run(string folder, string clock, string scene, string script)
    {
        var result = TripScripts.Run(folder, clock, scene, script, "--dev");
        Assert.DoesNotContain("Nothing called", result.Output + result.Error);
        return result;
    }
}
