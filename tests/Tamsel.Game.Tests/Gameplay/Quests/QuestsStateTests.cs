/*
 * Checks the stored side of quests: when a quest may be completed, how criterion progress is
 * counted and stamped, and what adding, resetting and querying do. Each test sets up a QuestWorld,
 * makes a story quest active, feeds progress through the world or straight into the manager, and
 * reads the result back from the state. Progress is kept per active quest, so adding the quest
 * comes before progress in the tests that count it.
 */
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Quests;

public class QuestsStateTests
{
    /// <summary>How each criterion entry stands: progress done or not, and for in-hand item criteria, items held or not.</summary>
    public enum Entry { Met, Unmet, DoneButNotHeld }

    /// <summary>
    /// Lists the entries in the order in which the quest holds them, because under Or that order
    /// counts. A done item criterion without its items gives false after a met entry but true
    /// before one, while a merely unmet entry does not undo an earlier met one. An empty list under
    /// And can be completed.
    /// </summary>
    public static TheoryData<string, QuestCriteriaCompletionOperator, Entry[], bool> OperatorCases => new()
    {
        { "and, all met", QuestCriteriaCompletionOperator.And, [Entry.Met, Entry.Met], true },
        { "and, met then unmet", QuestCriteriaCompletionOperator.And, [Entry.Met, Entry.Unmet], false },
        { "and, items not in hand", QuestCriteriaCompletionOperator.And, [Entry.Met, Entry.DoneButNotHeld], false },
        { "or, unmet then met", QuestCriteriaCompletionOperator.Or, [Entry.Unmet, Entry.Met], true },
        { "or, met then unmet", QuestCriteriaCompletionOperator.Or, [Entry.Met, Entry.Unmet], true },
        { "or, met then items not in hand", QuestCriteriaCompletionOperator.Or, [Entry.Met, Entry.DoneButNotHeld], false },
        { "or, items not in hand then met", QuestCriteriaCompletionOperator.Or, [Entry.DoneButNotHeld, Entry.Met], true },
        { "or, nothing met", QuestCriteriaCompletionOperator.Or, [Entry.Unmet, Entry.Unmet], false },
        { "and, no criteria", QuestCriteriaCompletionOperator.And, [], true },
    };

    [Theory]
    [MemberData(nameof(OperatorCases))]
    public void Criteria_combine_under_the_quest_operator(string description, QuestCriteriaCompletionOperator op, Entry[] entries, bool canComplete)
    {
        using var world = new QuestWorld();
        // Only the not-held case needs a criterion that looks in the backpack; the others use
        // fish, where progress alone decides. The index in each name keeps the entries distinct.
        var criteria = entries.Select((entry, i) => entry == Entry.DoneButNotHeld
            ? (QuestCriterion)world.GiveAway(Fixtures.Item("Shell" + i), inBackpack: true)
            : world.CatchFish(Fixtures.Fish("Fish" + i))).ToArray();
        var quest = world.Quest(op: op, criteria: criteria.Select(c => (c, 3)).ToArray());
        world.State.AddActiveStoryQuest(quest);
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] != Entry.Unmet)
                world.Progress(criteria[i], 3);
            // Two items against a required three: progress is complete but the backpack is one
            // short, which also shows that holding some of the items is not enough.
            if (entries[i] == Entry.DoneButNotHeld)
                world.Backpack.TryAddItem((Tamsel.Content.Items.Item)criteria[i].CriterionObject!, 2);
        }

        // Compares by hand so that the failure message can carry the description of the case.
        Assert.True(canComplete == world.State.CanCompleteQuest(quest), description);
    }

    [Fact]
    public void Progress_is_capped_at_the_required_amount_and_stamped_with_the_game_time()
    {
        using var world = new QuestWorld();
        var fish = Fixtures.Fish();
        var catchFish = world.CatchFish(fish);
        // Listens to the bought event only, so the same item arriving with another event must
        // leave it untouched.
        var bought = world.AddCriterion(new ItemCriterion { CriterionObject = Fixtures.Item(), ItemEvents = { world.Bought } });
        var quest = world.Quest(criteria: [(catchFish, 3), (bought, 2)]);
        world.State.AddActiveStoryQuest(quest);

        // Five catches against a required three: the surplus is dropped and the entry stops at 3.
        world.Progress(catchFish, 5);
        var first = world.Now.ToUnixSeconds();
        world.Advance(TimeSpan.FromMinutes(10));
        // The entry is already full, so this catch adds nothing to the count, yet it still moves
        // the stamp on by ten minutes, the 600 seconds expected below.
        world.Progress(catchFish, 1);
        // The right item, but given away rather than bought: not counted.
        world.Manager.TryProgressQuests(new ItemEventDto { Item = (Tamsel.Content.Items.Item)bought.CriterionObject!, ItemEvent = world.GivenAway, Quantity = 2 });

        var entries = world.State.GetActiveQuestDto(quest)!.Criteria!;
        Assert.Equal(3, entries[0].Progress);
        Assert.Equal(first + 600, entries[0].LastProgressTimestamp);
        // An entry that has never progressed holds zero for both its count and its stamp.
        Assert.Equal((0, 0L), (entries[1].Progress, entries[1].LastProgressTimestamp));
        Assert.True(world.State.IsQuestCriterionMet(quest, catchFish.Id));
        Assert.False(world.State.IsQuestCriterionMet(quest, bought.Id));
        Assert.True(world.State.TryGetQuestCriterionLastProgressTimestamp(quest, catchFish.Id, out var stamp));
        Assert.Equal(first + 600, stamp);
    }

    [Fact]
    public void A_story_quest_is_added_once_and_its_progress_can_be_reset()
    {
        using var world = new QuestWorld();
        var catchFish = world.CatchFish(Fixtures.Fish());
        var quest = world.Quest(criteria: [(catchFish, 4)]);
        world.State.AddActiveStoryQuest(quest);
        world.Progress(catchFish, 2);

        // A second add is refused with a log line and must not replace the entry, or the two
        // catches made so far would be lost.
        using (var log = Log.Capture())
        {
            world.State.AddActiveStoryQuest(quest);
            Assert.Contains(log.Entries, e => e.Line.Contains("already active story quest"));
        }
        Assert.Equal(2, world.State.GetActiveQuestDto(quest)!.Criteria![0].Progress);

        // Clears count and stamp together but leaves the quest active, so it can be progressed
        // again without being added anew.
        world.State.ResetStoryQuestProgress(quest);
        Assert.Equal((0, 0L), (world.State.GetActiveQuestDto(quest)!.Criteria![0].Progress, world.State.GetActiveQuestDto(quest)!.Criteria![0].LastProgressTimestamp));
        Assert.True(world.State.IsActiveStoryQuest(quest));
    }

    [Fact]
    public void Criterion_queries_answer_false_for_quests_and_criteria_that_are_not_active()
    {
        using var world = new QuestWorld();
        var catchFish = world.CatchFish(Fixtures.Fish());
        var quest = world.Quest(criteria: [(catchFish, 1)]);

        Assert.False(world.State.CanCompleteQuest(quest));
        Assert.False(world.State.IsQuestCriterionMet(quest, catchFish.Id));
        // For a quest that is not active the method returns false and sets the out value to 0, the
        // same number an untouched entry holds, so callers need the return value to tell the two
        // apart.
        Assert.False(world.State.TryGetQuestCriterionLastProgressTimestamp(quest, catchFish.Id, out var none));
        Assert.Equal(0, none);
        world.State.AddActiveStoryQuest(quest);
        // The quest is active now, so this reaches the other way to fail: a criterion id the quest
        // does not have.
        Assert.False(world.State.IsQuestCriterionMet(quest, "unknown"));
    }
}
