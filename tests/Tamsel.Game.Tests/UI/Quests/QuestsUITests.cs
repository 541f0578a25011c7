/*
 * Checks the quests screen against weekly quests written straight into the saved state. SetWeek
 * has to come first, because it replaces the active quests and with them any progress set earlier.
 * The tests then set the progress of a criterion by hand, open the screen and read its labels,
 * bars and claim buttons.
 */
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.UI.ShopSeller;
using Tamsel.Lib.UI;
using Tamsel.State.Records;
using Tamsel.Time;
using Tamsel.UI.Quests;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Quests;

public class QuestsUITests
{
    /// <summary>The week holds exactly <paramref name="quests"/>, due to turn in two days, three hours, four minutes and five seconds.</summary>
    private static void SetWeek(GameSceneFixture game, params Quest[] quests)
    {
        var data = game.Assets.State.Data.Quests;
        data.ActiveWeeklyQuests.Clear();
        // Each record gets one entry per criterion of its quest, with no progress set, so a test
        // can reach its first criterion by index.
        foreach (var quest in quests)
            data.ActiveWeeklyQuests[quest.Id] = new ActiveQuestDto { Id = quest.Id, Criteria = quest.QuestCriteria.Keys.Select(c => new QuestCriteriaDto { Id = c.Id }).ToList() };
        // Worked from the inside out: 2 × 24 + 3 = 51 hours, 51 × 60 + 4 = 3064 minutes, 3064 × 60
        // + 5 = 183845 seconds from now.
        data.WeeklyQuestsNextRefreshTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds() + ((2 * 24 + 3) * 60 + 4) * 60 + 5;
    }

    [Fact]
    public void A_claimed_quest_shows_completed_the_claimable_one_a_claim_button_and_the_timer_counts_the_week()
    {
        using var game = new GameSceneFixture();
        var baitRun = game.Get<Quest>("weekly_bait_run");
        var crumbs = game.Get<Quest>("weekly_crumbs_for_the_carp");
        SetWeek(game, baitRun, crumbs);
        // Ten is enough to make the bait run claimable, while the crumbs quest stays unfinished
        // and so offers no button.
        game.Assets.State.Data.Quests.ActiveWeeklyQuests[baitRun.Id].Criteria![0].Progress = 10;
        game.Advance(1.1f);
        game.Shell.OpenQuests(true);
        game.Advance(0.3f);
        var root = game.Root(ShellDocuments.QuestsUI);
        // The clock has moved on since SetWeek, so the last digit of the seconds is left open.
        Assert.StartsWith("2d 03:04:0", root.Q<Label>("Timer")!.Text);

        game.Tap("ClaimButton");
        game.Advance(0.3f);

        Assert.True(root.Q("ClaimedContainer")!.IsDisplayed());
        Assert.Equal("1/2", root.Q<Label>("QuestCounter")!.Text);
        var names = root.Q("QuestsList")!.Query("Name").Select(e => ((Label)e).Text).ToList();
        Assert.Contains(baitRun.Name + QuestsListEntryController.CompletedSuffix, names);
        Assert.Contains(crumbs.Name, names);
        // Neither the claimed quest nor the unfinished one offers a claim now.
        Assert.DoesNotContain(root.Q("QuestsList")!.Query("ClaimButton"), b => b.IsDisplayed());
    }

    [Fact]
    public void An_item_criterion_shows_only_what_the_backpack_still_holds()
    {
        using var game = new GameSceneFixture();
        var crumbs = game.Get<Quest>("weekly_crumbs_for_the_carp");
        SetWeek(game, crumbs);
        var record = game.Assets.State.Data.Quests.ActiveWeeklyQuests[crumbs.Id];
        // The record says 5 but the backpack gets only 3, so the two sources disagree and the
        // screen has to show the smaller.
        record.Criteria![0].Progress = 5;
        game.Assets.Inventories.Backpack.TryAddItem(game.Get<Item>("bread_crumbs"), 3);
        game.Shell.OpenQuests(true);
        game.Advance(0.3f);
        var screen = game.Shell.SceneObject.Scene!.FindComponent<QuestsUI>()!;

        screen.OpenQuestUI(crumbs);

        var progress = game.Root(ShellDocuments.QuestsUI).Q("QuestContainer")!.Query("QuestProgress")[0];
        // The bar works in percent of the criterion's target, which comes from the quest's
        // content: a target of 12 would put it at 25.
        Assert.Equal(3f / crumbs.QuestCriteria.Values.First() * 100f, progress.Q<Slider>("DefaultBar")!.Value, 3);
        Assert.Equal("3 / " + crumbs.QuestCriteria.Values.First(), progress.Q<Label>("Progress")!.Text);
    }
}
