using System.Text.Json;
using Tamsel.Content;
using Tamsel.Engine.Assets;
using Tamsel.State.Persistence;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>
/// A new player's first week on the real executable, one start of the game per day, by taps on what
/// the screen shows and the days passing only: the intro comic at the first "Play", the day's reward
/// every morning, the first letter, carrot seeds bought for the week's garden quest, one planted and harvested the next day,
/// the quest claimed, bread crumbs sold at the pier. At the end the save holds exactly that.
/// </summary>
public class FirstWeekTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    // The very first "Play" shows the intro comic, a panel a tap, and its start button goes on to the tips.
    private const string IntroComic = """
        frames 30
        tap Play
        wait 2
        tap Comic
        wait 1.5
        tap Comic
        wait 1.5
        tap Comic
        wait 1.5
        tap Comic
        wait 1.5
        tap Comic
        wait 1.5
        tap Comic
        wait 2
        tap StartButton
        wait 13
        frames 30

        """;

    // Every later morning: from the main menu through the tips to the home.
    private const string Play = """
        frames 30
        tap Play
        wait 13
        frames 30

        """;

    // At home the day's reward waits.
    private const string DailyReward = """
        tap ClaimButton
        wait 2
        tap CloseButton
        wait 1

        """;

    private const string ReadTheFirstLetter = """
        tap Mailbox
        wait 1.5
        tap CloseButton
        wait 1
        """;

    // Along the home to the way on its left.
    private const string ToTheGarden = """
        drag 60 540 1860 540 8
        frames 60
        drag 60 540 1860 540 8
        wait 1
        tap ToGarden
        wait 1.5

        """;

    // Two pouches of shells came this morning: four carrot seeds at the garden shop, one of them
    // planted, and the week's garden quest claimed at the board at home.
    private const string SeedsAndTheWeeklyQuest = ToTheGarden + """
        tap CloseButton
        wait 0.6
        tap GardenShopStall
        wait 1
        tap Button
        wait 0.5
        tap UpButton
        wait 0.3
        tap UpButton
        wait 0.3
        tap UpButton
        wait 0.3
        tap BuySellButton
        wait 0.5
        tap CloseButton
        wait 0.6
        drag 200 200 1800 200 20
        wait 1
        tap PlantButton_vegetable_patch_1
        wait 0.6
        tap ItemSlot2
        wait 0.5
        tap PlantButton
        wait 1.5
        drag 1800 200 200 200 20
        wait 1
        tap ToHome
        wait 1.5
        tap QuestBoard
        wait 1
        tap ClaimButton
        wait 1
        tap ClaimedCloseButton
        wait 0.5
        tap CloseButton
        wait 0.5
        """;

    private const string Harvest = ToTheGarden + """
        drag 200 200 1800 200 20
        wait 1
        tap GardenSlot_vegetable_patch_1
        wait 3
        """;

    // The first thing the bait stall buys from the backpack is yesterday's bread crumbs.
    private const string SellAtThePier = """
        drag 1860 540 60 540 8
        frames 60
        drag 1860 540 60 540 8
        frames 60
        drag 1860 540 60 540 8
        wait 1
        tap ToPier
        wait 1.5
        tap BaitShopCounter
        wait 1
        tap SwitchStateButton
        wait 1
        tap Button
        wait 0.5
        tap MaxButton
        wait 0.3
        tap BuySellButton
        wait 0.5
        tap CloseButton
        wait 0.5
        """;

    [Fact]
    public void A_first_week_of_mornings_ends_with_the_rewards_the_garden_and_the_quest_in_the_save()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        // The week begins just after the first day's tutorial (played by the first-day test), before the intro comic was seen.
        File.WriteAllText(Path.Combine(folder, "state.json"), """{"AccountFlags":{"HasFinishedOnboarding":true}}""");
        var days = new[] { ReadTheFirstLetter, SeedsAndTheWeeklyQuest, Harvest, SellAtThePier, "", "", "" };
        for (var day = 0; day < days.Length; day++)
            PlayMorning(folder, new DateTime(2026, 6, 1 + day, 9, 0, 0, DateTimeKind.Utc), (day == 0 ? IntroComic : Play) + DailyReward + days[day]);

        var set = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Set;
        string Id(string key) => set.Get<HasGuid>(key).Id;
        var text = File.ReadAllText(Path.Combine(folder, "state.json"));
        SaveJson.Deserialize(text);
        using var saved = JsonDocument.Parse(text);
        var root = saved.RootElement;

        // Shells: two pouches (50), four seeds (-40), the quest (45), eight crumbs sold (16), two conches (20).
        var balances = root.GetProperty("CurrenciesState").GetProperty("Currencies");
        Assert.Equal((91, 0), (balances.GetProperty(Id("shells")).GetInt32(), balances.GetProperty(Id("pebbles")).GetInt32()));
        var backpack = root.GetProperty("Inventory").GetProperty("Backpack").GetProperty("Items").EnumerateArray()
            .ToDictionary(i => i.GetProperty("Id").GetString()!, i => i.GetProperty("Quantity").GetInt32());
        var expected = new Dictionary<string, int>
        {
            [Id("worm")] = 10, [Id("carrot_seeds")] = 3, [Id("carrot")] = 3, [Id("sea_glass")] = 2, [Id("shrimp_bait")] = 6, [Id("golden_fly")] = 1,
        };
        Assert.Equal(expected, backpack);
        Assert.Equal(25, root.GetProperty("PlayerState").GetProperty("Xp").GetInt32());
        Assert.Equal(7, root.GetProperty("DailyRewardsState").GetProperty("LastDayClaimed").GetInt32());
        Assert.True(root.GetProperty("AccountFlags").GetProperty("HasSeenIntroComic").GetBoolean());
        Assert.Empty(root.GetProperty("MailState").GetProperty("UnreadLettersIds").EnumerateArray());
        // No trip went out (the rod comes with the tutorial), so the journal is still empty.
        Assert.All(root.GetProperty("FishCollectionState").GetProperty("FishCollection").EnumerateArray(), f => Assert.Equal(0, f.GetProperty("NumSeen").GetInt32()));

        var quests = root.GetProperty("Quests");
        var weekly = quests.GetProperty("ActiveWeeklyQuests").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetProperty("IsCompleted").GetBoolean());
        Assert.Equal(4, weekly.Count);
        Assert.True(weekly[Id("weekly_first_furrow")]);
        Assert.Single(weekly, q => q.Value);
        var story = Assert.Single(quests.GetProperty("ActiveStoryQuests").EnumerateObject());
        Assert.Equal(Id("tamsel_cove_quest"), story.Name);
        Assert.False(story.Value.GetProperty("IsCompleted").GetBoolean());
    }

    // The seed draws this week's quests; with it the garden quest is among them.
    private static void PlayMorning(string folder, DateTime at, string day)
    {
        var steps = Path.Combine(folder, "day.txt");
        File.WriteAllText(steps, day + "\nquit\n");
        var result = GameProcess.Run(timeout, "--headless", "--dev", "--data-dir", folder, "--seed", "2", "--clock", at.ToString("yyyy-MM-ddTHH:mm:ssZ"), "--script", steps);
        var output = result.Output + result.Error;
        Assert.True(result.ExitCode == 0, $"{at:ddd}: exit {result.ExitCode}\n{output}");
        Assert.False(output.Contains("Nothing called", StringComparison.Ordinal), $"{at:ddd}:\n{output}");
    }
}
