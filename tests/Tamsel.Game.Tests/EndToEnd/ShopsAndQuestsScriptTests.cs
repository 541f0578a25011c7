/*
 * Plays a scripted stretch of more than a week in the real game and checks the economy and the
 * quests in the save it leaves. The test writes a starting state.json whose ids come from the
 * shipped content, runs the script from a fixed clock and seed, then reads the same file back.
 * Shells, backpack, experience, shop stock and weekly quests are each compared with what the
 * scripted purchases, sales and waiting should add up to.
 */
using System.Text.Json;
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine.Assets;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.EndToEnd;

public class ShopsAndQuestsScriptTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);
    /// <summary>
    /// The same instant as the --clock argument below. The restock and refresh checks count days
    /// from it, so the two must change together.
    /// </summary>
    private static readonly DateTime start = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Buying_selling_a_day_and_a_week_later_show_in_the_saved_game()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var content = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true);
        var set = content.Set;
        string Id(string key) => set.Get<HasGuid>(key).Id;
        var baitRun = set.Get<Quest>("weekly_bait_run");
        // Four days and 20 hours after the start, so the starting quest set is still current when
        // the run begins and runs out before the run's second week.
        var weekTurns = new DateTime(2027, 1, 11, 6, 0, 0, DateTimeKind.Utc).ToUnixSeconds();
        // Finished the tutorial, 500 shells, three starfish in the backpack, and this week's quest is the bait run.
        var state = new
        {
            AccountFlags = new { HasFinishedOnboarding = true },
            GardenState = new { HasSeenGarden = true },
            CurrenciesState = new { Currencies = new Dictionary<string, int> { [Id("shells")] = 500, [Id("pebbles")] = 0 } },
            Inventory = new { Backpack = new { TotalLoad = 1, TotalSlots = 12, MaxSlots = 24, Items = new[] { new { Id = Id("starfish"), Quantity = 3 } } } },
            Quests = new
            {
                ActiveWeeklyQuests = new Dictionary<string, object>
                {
                    [baitRun.Id] = new { baitRun.Id, IsCompleted = false, ExpirationTimestampUnixSeconds = weekTurns, Criteria = baitRun.QuestCriteria.Keys.Select(c => new { c.Id, Progress = 0, LastProgressTimestamp = 0 }) },
                },
                WeeklyQuestsNextRefreshTimestampUnixSeconds = weekTurns,
            },
        };
        // The property names of the anonymous object become the JSON keys, so they must match the
        // names the game reads from its save.
        File.WriteAllText(Path.Combine(folder, "state.json"), JsonSerializer.Serialize(state));
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "ShopsAndQuests.txt");

        var result = GameProcess.Run(timeout, "--headless", "--dev", "--seed", "5", "--scene", "Home", "--script", script, "--data-dir", folder, "--clock", "2027-01-06T10:00:00Z");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.True(!(result.Output + result.Error).Contains("Nothing called"), result.Output + result.Error);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "state.json")));
        var root = saved.RootElement;

        // 20 worms at 4, three starfish sold at 10, two carrot seeds at 10, and the bait run's 40 shells.
        Assert.Equal(500 - 80 + 30 - 20 + 40, root.GetProperty("CurrenciesState").GetProperty("Currencies").GetProperty(Id("shells")).GetInt32());
        // ToDictionary throws on a repeated id, so an item split over two stacks fails here as
        // well.
        var backpack = root.GetProperty("Inventory").GetProperty("Backpack").GetProperty("Items").EnumerateArray()
            .ToDictionary(i => i.GetProperty("Id").GetString()!, i => i.GetProperty("Quantity").GetInt32());
        // The sold starfish must be gone altogether; an entry left with quantity 0 would make the
        // dictionaries differ.
        Assert.Equal(new Dictionary<string, int> { [Id("worm")] = 20, [Id("carrot_seeds")] = 2 }, backpack);
        Assert.Equal(20, root.GetProperty("PlayerState").GetProperty("Xp").GetInt32());

        var shops = root.GetProperty("ShopsState").GetProperty("Shops").EnumerateArray().ToDictionary(s => s.GetProperty("ShopId").GetString()!);
        var garden = shops[Id("garden_shop")];
        // Shown again a day later: restocked, the seeds refilled, the next restock a day further on.
        Assert.True(garden.GetProperty("NextRestockTimestampUnixSeconds").GetInt64() > start.AddDays(1).ToUnixSeconds());
        Assert.Equal(12, QuantityLeft(garden, Id("garden_shop_carrot_seeds")));
        // Sold out in the save, unlike the garden shop's seeds, which are back at 12 after two
        // were bought.
        Assert.Equal(0, QuantityLeft(shops[Id("bait_shop")], Id("bait_shop_worm")));

        // A week later the bait run sits out, and a fresh set is drawn without it.
        var quests = root.GetProperty("Quests");
        Assert.Equal([baitRun.Id], quests.GetProperty("PreviousWeeklyQuests").EnumerateArray().Select(e => e.GetString()));
        var active = quests.GetProperty("ActiveWeeklyQuests").EnumerateObject().Select(p => p.Name).ToList();
        // The starting state held a single weekly quest, so a count of four shows that a whole new
        // set was drawn.
        Assert.Equal(4, active.Count);
        Assert.DoesNotContain(baitRun.Id, active);
        // Eight days on is 14 January at 10:00, past the refresh of 11 January written at the
        // start, so the old timestamp left in place would fail.
        Assert.True(quests.GetProperty("WeeklyQuestsNextRefreshTimestampUnixSeconds").GetInt64() > start.AddDays(8).ToUnixSeconds());
    }

    /// <summary>
    /// First throws when the shop does not list the item, so a missing item fails the test and is
    /// not taken for 0 left.
    /// </summary>
    private static int QuantityLeft(JsonElement shop, string shopItemId) =>
        shop.GetProperty("ShopItems").EnumerateArray().First(i => i.GetProperty("Id").GetString() == shopItemId).GetProperty("QuantityLeft").GetInt32();
}
