using System.Globalization;
using System.Text;
using System.Text.Json;
using Tamsel.Content;
using Tamsel.Content.Fishing;
using Tamsel.Engine.Assets;
using Tamsel.State.Persistence;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>
/// A new player's first week on the real executable, one start of the game a day at nine in the
/// morning, by taps on what the screen shows and the clock only. Monday is the first day from "Play"
/// through the intro comic and the tutorial to the first catch. Then: seeds bought and sown, worms
/// bought, two weekly quests claimed; carrots pulled up and given to the rabbit for its onesie, worn;
/// every day from Wednesday a trip to the Morning Pond where the day's crate is filled, so that on
/// Sunday the cove quest is done; the crates' thank-you letters claimed, a starfish sold, pebbles
/// bought for the trip boost. At the end the save holds exactly that.
/// </summary>
/// <remarks>
/// Every start uses the same seed, so every morning's crate floats at the Morning Pond and asks for
/// bread crumbs, and the catches are the same on every run.
/// </remarks>
public class FirstWeekTests
{
    private const string Seed = "3";
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);
    // On the player's own clock, so the mornings, the crate's reset at six and the day's fish are the same in every time zone.
    private static readonly DateTime monday = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Unspecified);

    // Tuesday to Sunday, each day's steps from the files in Scripts/FirstWeek.
    private static readonly string[][] laterDays =
    [
        // Tuesday: two pouches of shells. Four carrot seeds (the garden quest), ten worms (the bait quest).
        ["Morning", "ReadTheLetter", "HomeToGarden", "SeedsInTwoBeds", "ClaimAtTheBoard", "HomeToPier", "TenWorms", "ClaimAtTheBoard"],
        // Wednesday: eight bread crumbs, enough for the first crate. The rabbit's onesie, then the pond.
        ["Morning", "HomeToGarden", "CarrotsForTheRabbit", "HomeToPier", "PondTrip"],
        // Thursday: two sea glass. From now on the crate's crumbs are bought in the morning.
        ["Morning", "ClaimTheLetter", "HomeToPier", "FourCrumbs", "SellTheStarfish", "PondTrip"],
        // Friday: six shrimp bait, and the boost before the trip.
        ["Morning", "ClaimTheLetter", "PebblesAndABoost", "HomeToPier", "FourCrumbs", "PondTrip"],
        // Saturday: two conch shells.
        ["Morning", "ClaimTheLetter", "HomeToPier", "FourCrumbs", "PondTrip"],
        // Sunday: a golden fly. The fifth crate finishes the cove quest, whose letter waits beside the crate's at home.
        ["Morning", "ClaimTheLetter", "HomeToPier", "FourCrumbs", "PondTrip", "ClaimTheLetter", "ClaimTheLetter"],
    ];

    [Fact]
    public void A_new_players_first_week_ends_with_the_journal_the_balances_the_backpack_and_the_quests_in_the_save()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var firstDay = PlayDay(folder, monday, FirstDaySteps());
        // The tutorial's script taps a few times more than its conversations and catch need (such taps are only logged); the steps that matter must all land.
        foreach (var step in new[] { "Comic", "StartButton", "Mailbox", "ToPier", "Namsan", "PlayerConfirmButton", "PierExpeditionPin", "Finn", "SeaShell1", "CloseRewardButton" })
            Assert.DoesNotContain($"Nothing called {step} to tap", firstDay);
        for (var day = 0; day < laterDays.Length; day++)
        {
            var at = monday.AddDays(day + 1);
            var output = PlayDay(folder, at, string.Concat(laterDays[day].Select(Steps)));
            Assert.False(output.Contains("Nothing called", StringComparison.Ordinal), $"{at:ddd}:\n{output}");
        }

        var set = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Set;
        string Id(string key) => set.Get<HasGuid>(key).Id;
        var text = File.ReadAllText(Path.Combine(folder, "state.json"));
        SaveJson.Deserialize(text);
        using var saved = JsonDocument.Parse(text);
        var root = saved.RootElement;

        // The journal: a sand eel and three gobies from the tutorial's trip, 21 perch and 2 rudd from the five (seeded) pond trips.
        var journal = root.GetProperty("FishCollectionState").GetProperty("FishCollection").EnumerateArray()
            .Where(f => f.GetProperty("NumSeen").GetInt32() > 0)
            .ToDictionary(f => f.GetProperty("Id").GetString()!, f => f.GetProperty("NumSeen").GetInt32());
        Assert.Equal(new Dictionary<string, int> { [Id("sand_eel")] = 1, [Id("harbour_goby")] = 3, [Id("pond_perch")] = 21, [Id("dawn_rudd")] = 2 }, journal);

        // Shells: 29 from the tutorial; Tuesday the pouches (50), the seeds (-40), the garden quest (45),
        // the worms (-40), the bait quest (40); Thursday to Sunday four thank-you letters (4 x 25) and four
        // crumb purchases (4 x -16), the starfish sold (10), Saturday's conches (20), and on Sunday the
        // letter of that day's crate (25) = 175. Pebbles: the handful (100), the boost (-100), the cove quest (10).
        var balances = root.GetProperty("CurrenciesState").GetProperty("Currencies");
        Assert.Equal((175, 10), (balances.GetProperty(Id("shells")).GetInt32(), balances.GetProperty(Id("pebbles")).GetInt32()));

        // Worms: Monday's ten and Tuesday's ten, less what went on the hooks; crumbs: Wednesday's eight
        // and sixteen bought, five crates of four, the rest used as bait. Two of four seeds sown, six
        // carrots less five for the rabbit; the strawberry seedlings came up with the pond's catch.
        var backpack = root.GetProperty("Inventory").GetProperty("Backpack").GetProperty("Items").EnumerateArray()
            .ToDictionary(i => i.GetProperty("Id").GetString()!, i => i.GetProperty("Quantity").GetInt32());
        var expected = new Dictionary<string, int>
        {
            [Id("fishing_rod")] = 1, [Id("worm")] = 5, [Id("carrot_seeds")] = 2, [Id("carrot")] = 1, [Id("sea_glass")] = 2,
            [Id("shrimp_bait")] = 6, [Id("strawberry_seedling")] = 3, [Id("golden_fly")] = 1,
        };
        Assert.Equal(expected, backpack);

        // Experience: every fish in the journal, the garden quest (25), the bait quest (20) and the rabbit's (80): 287, level 4.
        var fishXp = set.OfKind<Fish>().Sum(f => f.Xp * journal.GetValueOrDefault(f.Id));
        var player = root.GetProperty("PlayerState");
        Assert.Equal((287, 4), (player.GetProperty("Xp").GetInt32(), player.GetProperty("Level").GetInt32()));
        Assert.Equal(287, fishXp + 25 + 20 + 80);

        var quests = root.GetProperty("Quests");
        var weekly = quests.GetProperty("ActiveWeeklyQuests").EnumerateObject()
            .ToDictionary(p => p.Name, p => (p.Value.GetProperty("IsCompleted").GetBoolean(), p.Value.GetProperty("Criteria")[0].GetProperty("Progress").GetInt32()));
        // The week fishes from the map, never at the pier's own spot, so "Pier Regular" stays at nought; one starfish of three was sold.
        Assert.Equal(new Dictionary<string, (bool, int)>
        {
            [Id("weekly_first_furrow")] = (true, 4), [Id("weekly_bait_run")] = (true, 10), [Id("weekly_market_day")] = (false, 1), [Id("weekly_pier_regular")] = (false, 0),
        }, weekly);
        Assert.Empty(quests.GetProperty("ActiveStoryQuests").EnumerateObject());
        Assert.Equal([Id("rabbit_onesie_quest"), Id("tamsel_cove_quest")], quests.GetProperty("NonReoccurringCompletedQuests").EnumerateArray().Select(q => q.GetString()));

        Assert.Equal([Id("expeditions_boost")], root.GetProperty("BoostsState").GetProperty("BoughtBoosts").EnumerateArray().Select(b => b.GetString()));
        var wearables = root.GetProperty("WearablesState");
        Assert.Equal(Id("rabbit_onesie"), wearables.GetProperty("EquipedWearables").GetProperty(Id("onesie")).GetString());
        Assert.Empty(root.GetProperty("MailState").GetProperty("UnreadLettersIds").EnumerateArray());
        Assert.Equal(7, root.GetProperty("DailyRewardsState").GetProperty("LastDayClaimed").GetInt32());
        var flags = root.GetProperty("AccountFlags");
        Assert.True(flags.GetProperty("HasSeenIntroComic").GetBoolean() && flags.GetProperty("HasFinishedOnboarding").GetBoolean());
    }

    /// <summary>
    /// The first day's script without its pictures. Headless frames take no real time, so each wait of
    /// a second or more also moves the wall clock on by its whole seconds, as the window's real time
    /// would: the tutorial's trip is due half a minute after it left.
    /// </summary>
    private static string FirstDaySteps()
    {
        var steps = new StringBuilder();
        foreach (var line in File.ReadLines(Path.Combine(ScriptsFolder(), "FirstDay.txt")))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["screenshot", ..])
                continue;
            if (words is ["wait", var seconds] && float.Parse(seconds, CultureInfo.InvariantCulture) is >= 1f and var wait)
                steps.Append(CultureInfo.InvariantCulture, $"clock +{(int)wait}s\n");
            steps.Append(line).Append('\n');
        }
        return steps.ToString();
    }

    private static string Steps(string name) => File.ReadAllText(Path.Combine(ScriptsFolder(), "FirstWeek", name + ".txt")) + "\n";

    private static string ScriptsFolder() => Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts");

    /// <summary>One start of the game at <paramref name="at"/>, playing <paramref name="steps"/> and quitting; answers the game's log.</summary>
    private static string PlayDay(string folder, DateTime at, string steps)
    {
        var script = Path.Combine(folder, "day.txt");
        File.WriteAllText(script, steps + "\nquit\n");
        var result = GameProcess.Run(timeout, "--headless", "--dev", "--data-dir", folder, "--seed", Seed, "--clock", at.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture), "--script", script);
        var output = result.Output + result.Error;
        Assert.True(result.ExitCode == 0, $"{at:ddd}: exit {result.ExitCode}\n{output}");
        return output;
    }
}
