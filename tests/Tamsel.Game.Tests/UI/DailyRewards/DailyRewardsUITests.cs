/*
 * Checks the daily reward screen from its opening to a granted or refused claim. Each test starts
 * a SceneTestHost with a reward due, loads Home, taps the claim button and then reads the stored
 * claim day, which moves on only if the backpack could take the reward.
 */
using Tamsel.Content.Items;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Lib.UI;
using Tamsel.Services.Analytics;
using Tamsel.UI.DailyRewards;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.DailyRewards;

public class DailyRewardsUITests
{
    [Fact]
    public void The_first_start_offers_day_one_a_claim_grants_it_and_the_screen_stays_shut_for_the_rest_of_the_session()
    {
        using var test = new SceneTestHost(dailyRewardDue: true);
        test.Load("Home");
        var screen = test.Scene.FindComponent<DailyRewardsUI>()!;
        Assert.True(screen.IsShown);
        var first = test.Assets.DailyRewards.GetRewardItems()[0];
        Assert.Same(first, screen.RewardItemToClaim);
        var frames = screen.Root.Query("Frame").ToList();
        // On day one only the first frame may show, so the rest are checked as hidden.
        Assert.True(frames[0].IsDisplayed());
        Assert.All(frames.Skip(1), f => Assert.False(f.IsDisplayed()));

        test.Seconds(0.3f);
        test.Tap("ClaimButton");
        test.Seconds(2f);

        Assert.Equal(1, test.Assets.DailyRewards.GetLastDayClaimed());
        Assert.Equal(first.Quantity, test.Assets.Inventories.Backpack.GetQuantity(first.Item.Id));
        // Single fails on none as well as on two, so this also catches a claim reported twice. The
        // cast relies on the test host using the in-memory service.
        var claimed = Assert.Single(((MemoryAnalyticsService)test.Assets.Analytics).Events, e => e.Name == "claimedDailyReward");
        Assert.Contains(claimed.Parameters, p => p.Key == "day" && Equals(p.Value, 1));
        Assert.Contains(claimed.Parameters, p => p.Key == "itemName" && Equals(p.Value, first.Item.GetName(1)));
        test.Tap("CloseButton");
        Assert.False(screen.IsShown);

        // Another scene of the same session, then a new session the same day: nothing more is offered.
        test.Load("Pier");
        // The screen is looked up again after each load, since the earlier variable belongs to the
        // first Home scene.
        Assert.False(test.Scene.FindComponent<DailyRewardsUI>()!.IsShown);
        test.Assets.Session.SetSessionId();
        test.Load("Home");
        Assert.False(test.Scene.FindComponent<DailyRewardsUI>()!.IsShown);
    }

    [Fact]
    public void A_reward_the_full_backpack_cannot_take_shows_the_backpack_full_screen_and_stays_unclaimed()
    {
        using var test = new SceneTestHost(dailyRewardDue: true);
        var rod = test.Assets.Content.Set.Get<Item>("fishing_rod");
        // Replaced in the list itself and before the scene loads, so the screen offers the five
        // rods.
        test.Assets.DailyRewards.GetRewardItems()[0] = new() { Item = rod, Quantity = 5 };
        test.Load("Home");
        var backpack = test.Assets.Inventories.Backpack;
        // Leaves room for three more units, and rods take one each, so five cannot fit.
        backpack.GetInventoryLocation().TotalSlots = backpack.TotalLoad + 3;

        test.Seconds(0.3f);
        test.Tap("ClaimButton");

        // Still 0: a refused reward must not use up the day.
        Assert.Equal(0, test.Assets.DailyRewards.GetLastDayClaimed());
        Assert.True(test.Scene.FindWithTag(GameUI.Tag)!.GetComponent<GameUI>()!.IsUIDocumentOpen(ShellDocuments.InventoryUI));
    }
}
