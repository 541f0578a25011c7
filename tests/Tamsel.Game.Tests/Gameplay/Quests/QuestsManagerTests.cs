/*
 * Checks how the quests manager draws weekly quests on a schedule, completes quests and asks for a
 * review. Each test builds its own QuestWorld with a settable clock, adds quests to it, drives the
 * manager through refreshes, progress and completion, then reads the saved quest data and the
 * lists in which the world gathers letters, used items, granted shells and completions. Order
 * matters throughout: quests must exist before a refresh can draw them, and a story quest must be
 * active before progress can count towards it.
 */
using Tamsel.Content.Quests;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.Time;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Quests;

public class QuestsManagerTests
{
    /// <summary>
    /// Builds weekly quests that each ask for one catch of their own fish. ToArray matters because
    /// Select is lazy: callers that drop the result would otherwise create no quests at all.
    /// </summary>
    private static Quest[] WeeklyQuests(QuestWorld world, int count, int level = 1) =>
        Enumerable.Range(0, count).Select(_ => world.Quest(world.Weekly, level: level, criteria: [(world.CatchFish(Fixtures.Fish()), 1)])).ToArray();

    [Fact]
    public void A_refresh_draws_a_new_week_without_last_weeks_quests_and_sends_the_letter()
    {
        // Wednesday; the week turns on Mondays at 06:00 UTC.
        using var world = new QuestWorld(TestZones.Utc(2026, 5, 6, 12));
        world.State.NumberOfWeeklyQuests = 3;
        WeeklyQuests(world, 6);

        world.Manager.RefreshWeeklyQuests();
        // Copies the ids into a set, so that the next refresh cannot change what is compared
        // later.
        var first = world.Game.Data.Quests.ActiveWeeklyQuests.Keys.ToHashSet();
        var next = TestZones.Utc(2026, 5, 11, 6).ToUnixSeconds();
        Assert.Equal(3, first.Count);
        Assert.Equal(next, world.Game.Data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds);
        Assert.All(world.Game.Data.Quests.ActiveWeeklyQuests.Values, r => Assert.Equal(next, r.ExpirationTimestampUnixSeconds));

        // Moves from Wednesday 6 May 12:00 to Monday 11 May 12:00, six hours past the turn of the
        // week, so the second refresh is due.
        world.Advance(TimeSpan.FromDays(5));
        world.Manager.RefreshWeeklyQuests();
        var second = world.Game.Data.Quests.ActiveWeeklyQuests.Keys.ToHashSet();
        Assert.Equal(3, second.Count);
        // Six quests at three a week leave exactly the other three for the second draw, so one
        // repeat would show up here.
        Assert.Empty(first.Intersect(second));
        Assert.Equal(first, world.Game.Data.Quests.PreviousWeeklyQuests);
        Assert.Equal(2, world.LettersSent.Count);
    }

    [Fact]
    public void After_a_missed_week_the_next_refresh_is_the_coming_repeat_not_one_in_the_past()
    {
        using var world = new QuestWorld(TestZones.Utc(2026, 5, 6, 12));
        WeeklyQuests(world, 2);
        world.Manager.RefreshWeeklyQuests();

        // Seventeen days lead to Saturday 23 May. The stored refresh time is still 11 May and the
        // turn of 18 May has gone by as well, so adding a single week to the stored time would
        // give a moment already past.
        world.Advance(TimeSpan.FromDays(17));
        Assert.True(world.Now.ToUnixSeconds() > world.Game.Data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds);
        world.Manager.RefreshWeeklyQuests();

        Assert.Equal(TestZones.Utc(2026, 5, 25, 6).ToUnixSeconds(), world.Game.Data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds);
    }

    [Fact]
    public void A_local_weekly_time_holds_across_the_change_to_summer_time()
    {
        // Thursday 26 March 2026, UTC+1; summer time (UTC+2) starts on Sunday the 29th.
        using var world = new QuestWorld(TestZones.Utc(2026, 3, 26, 12), TestZones.CentralWithSummerTime);
        // Has to be set before the refresh, which works out and stores the next refresh time.
        // Keeping the offset of the starting day, UTC+1, would give 05:00 UTC instead of 04:00.
        world.Manager.Schedule.ShouldUseLocalTimezone = true;
        WeeklyQuests(world, 1);

        world.Manager.RefreshWeeklyQuests();

        // Monday 30 March 06:00 local is 04:00 UTC.
        Assert.Equal(TestZones.Utc(2026, 3, 30, 4).ToUnixSeconds(), world.Game.Data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds);
    }

    /// <summary>
    /// The rows cover too few quests (2 exist, 4 wanted, 2 drawn), more than enough (5 exist, 3
    /// wanted, 3 drawn) and none eligible, as the default world does not meet level 2. The letter
    /// goes out in all three cases, even with nothing drawn.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 1, 2)]
    [InlineData(5, 3, 1, 3)]
    [InlineData(3, 4, 2, 0)]
    public void A_refresh_takes_as_many_as_are_eligible_up_to_the_configured_number(int quests, int numberOfWeekly, int requiredLevel, int drawn)
    {
        using var world = new QuestWorld();
        world.State.NumberOfWeeklyQuests = numberOfWeekly;
        WeeklyQuests(world, quests, requiredLevel);

        world.Manager.RefreshWeeklyQuests();

        Assert.Equal(drawn, world.Game.Data.Quests.ActiveWeeklyQuests.Count);
        Assert.Single(world.LettersSent);
    }

    [Fact]
    public void Completing_a_story_quest_takes_its_items_grants_rewards_and_records_it_once()
    {
        using var world = new QuestWorld();
        var duck = Fixtures.Item("Duck", "Ducks");
        var giveDuck = world.GiveAway(duck, inBackpack: true, discard: true);
        var quest = world.Quest(shells: 150, criteria: [(giveDuck, 2)]);
        world.State.AddActiveStoryQuest(quest);
        // A backpack criterion needs both counted progress and the items in hand, so the test
        // supplies two of each before completing.
        world.Progress(giveDuck, 2);
        world.Backpack.TryAddItem(duck, 2);

        world.Complete(quest);

        var used = Assert.Single(world.ItemsUsed);
        Assert.Equal((duck, 2), (used.ItemDto.Item, used.ItemDto.Quantity));
        // The used-item event has to name the backpack itself as the place the ducks are taken
        // from, which is why the check is for the same object and not an equal one.
        Assert.Same(world.Game.Data.Inventory.Backpack, used.InventoryLocation);
        Assert.Equal(150, Assert.Single(world.ShellsGranted).Quantity);
        Assert.False(world.State.IsActiveStoryQuest(quest));
        Assert.True(world.State.IsStoryQuestCompleted(quest));
        var analytics = Assert.Single(world.Analytics.Named("completedStoryQuest"));
        Assert.Equal(quest.Name, analytics["questName"]);
        Assert.IsType<long>(analytics["timeTaken"]);
        Assert.Single(world.Completed);

        // Added again by mistake: a quest that cannot recur is refused a second completion.
        world.State.AddActiveStoryQuest(quest);
        // Progress is filled again so that unmet progress is not what stops the second completion.
        // The counts below stay at one.
        world.Progress(giveDuck, 2);
        world.Complete(quest);
        Assert.Single(world.Completed);
        Assert.Single(world.ShellsGranted);
    }

    [Fact]
    public void A_completion_with_rewards_already_given_still_takes_items_and_is_announced()
    {
        using var world = new QuestWorld();
        var shell = Fixtures.Item("Shell", "Shells");
        var giveShell = world.GiveAway(shell, discard: true);
        // Made without discard, unlike the shell criterion, so completion must leave the pearl
        // alone and report only the shell as used.
        var keep = world.GiveAway(Fixtures.Item("Pearl", "Pearls"));
        var quest = world.Quest(criteria: [(giveShell, 1), (keep, 1)]);
        world.State.AddActiveStoryQuest(quest);
        world.Progress(giveShell, 1);
        world.Progress(keep, 1);

        world.Complete(quest, rewardsAlreadyGiven: true);

        Assert.Empty(world.ShellsGranted);
        Assert.Equal(shell, Assert.Single(world.ItemsUsed).ItemDto.Item);
        Assert.True(Assert.Single(world.Completed).RewardsAlreadyGiven);
    }

    [Fact]
    public void A_completed_weekly_quest_stays_on_the_list_marked_completed()
    {
        using var world = new QuestWorld();
        world.State.NumberOfWeeklyQuests = 1;
        var quest = WeeklyQuests(world, 1)[0];
        world.Manager.RefreshWeeklyQuests();
        var criterion = quest.QuestCriteria.Keys.First();
        // Tried before any progress is made: the call has to leave the quest open and announce
        // nothing.
        world.Complete(quest);
        Assert.Empty(world.Completed);

        world.Progress(criterion, 1);
        world.Complete(quest);

        // Unlike a story quest, which leaves the active list on completion, a weekly quest keeps
        // its entry and only its flag changes.
        Assert.True(world.Game.Data.Quests.ActiveWeeklyQuests[quest.Id].IsCompleted);
        Assert.Equal(quest.Name, Assert.Single(world.Analytics.Named("completedWeeklyQuest"))["questName"]);
        Assert.Single(world.Completed);
    }

    [Fact]
    public void The_review_is_requested_only_at_the_configured_count_of_completed_quests()
    {
        using var world = new QuestWorld();
        world.Manager.NumberOfQuestsToAskForReview = 2;
        var requests = 0;
        var listener = new Tamsel.Events.GameEventListener { GameEvent = world.Manager.RequestIAReview };
        listener.Response.Add(() => requests++);
        world.Manager.RequestIAReview.Register(listener);

        var counts = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // With no criteria a quest can be completed as soon as it is active, so each pass of
            // the loop adds exactly one completion.
            var quest = world.Quest(criteria: []);
            world.State.AddActiveStoryQuest(quest);
            world.Complete(quest);
            counts.Add(requests);
        }

        // The running totals show the request raised by the second completion and not by the first
        // or third: the count must equal 2, not merely reach it.
        Assert.Equal([0, 1, 1], counts);
    }
}
