/*
 * Drives conversations with a character through a DialogueWorld and compares what the recording
 * view was asked to show with an expected list. A test gives the world's Npc its dialogues, then
 * either taps through with TalkThrough or steps the conversation by hand when a state in between
 * matters. The view's lines and the names of raised channels go into one shared list, so the order
 * between them can be checked too. Item grants, given-away items and completed quests are checked
 * through recorded lists rather than through stock.
 */
using Tamsel.Content;
using Tamsel.Content.Characters;
using Tamsel.Content.Items;
using Tamsel.Events;
using Tamsel.Game.Tests.Content;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Time;
using static Tamsel.Game.Tests.Gameplay.Dialogue.DialogueWorld;

namespace Tamsel.Game.Tests.Gameplay.Dialogue;

public class DialogueRulesTests
{
    /// <summary>An item whose grants are only written down, so a gift can be checked without the backpack's routing.</summary>
    private sealed class RecordingItem : Item
    {
        public List<GrantDto> Grants { get; } = new();

        /// <summary>
        /// Reports success whatever the room in the backpack, so a mail notice shown for this item
        /// cannot come from a refused grant.
        /// </summary>
        public override bool TryGrant(GrantDto grantDto)
        {
            Grants.Add(grantDto);
            return true;
        }
    }

    private static RecordingItem Starfish() => new() { Key = "starfish", Id = Fixtures.NewId(), Name = "Starfish", NamePlural = "Starfish Plural", IsStackable = true };

    [Fact]
    public void One_time_dialogues_come_once_each_in_order_then_the_default_and_only_the_default_while_away()
    {
        using var world = new DialogueWorld();
        var a = Script("a", Say("A"));
        var b = Script("b", Say("B"));
        var d = Script("d", Say("D"));
        world.Npc.OneTimeDialogues = new List<DialogueObject> { a, b };
        world.Npc.DefaultDialogue = d;

        // ToList forces the four steps to run one after another, and the order matters because a
        // talk checks its one-time dialogue off before the next one is determined. The steps give
        // a, b, d, d. When d is determined the letter is added without holding the conversation.
        var talks = Enumerable.Range(0, 4).Select(_ => world.Manager.DetermineDialogue(world.Npc)!.Key == "d" ? "D" : Talk()).ToList();

        Assert.Equal(new[] { "A", "B", "D", "D" }, talks);
        // Makes b unseen again, so a one-time dialogue is waiting once more. Getting d afterwards
        // therefore comes from being away and not from having run out of one-time dialogues.
        world.Dialogues.GetProgressForNPCDialogue(world.Npc.Id).Remove(b.Id);
        world.SetAway();
        Assert.Same(d, world.Manager.DetermineDialogue(world.Npc));

        string Talk()
        {
            // The view's list keeps growing across conversations, so it is emptied first.
            // Otherwise index 0 would still be the line of an earlier talk.
            world.View.Shown.Clear();
            return world.TalkThrough()[0]["line: ".Length..];
        }
    }

    /// <summary>
    /// Rows hold the rule in words, a builder and the expected log. The builder is a function
    /// because its channels must write into the list of a world that exists only once the test
    /// runs. TalkThrough picks the first answer here, as no picks are passed.
    /// </summary>
    public static TheoryData<string, Func<List<string>, DialogueObject>, string[]> Flows()
    {
        var data = new TheoryData<string, Func<List<string>, DialogueObject>, string[]>();
        // The channel is registered on the log, so a raise would add "segment" to the list. Its
        // absence from the expected entries is the check.
        data.Add("a segment that hands over to another dialogue does not raise its own channel", log =>
        {
            var raised = Channel("segment", log);
            return Script("first", Say("Hello", Script("second", Say("Over here")), raised));
        }, new[] { "line: Hello", "line: Over here", "closed" });
        // "one" appears before the second line, while "two" comes after "closed": the last segment
        // is left only by closing the screen.
        data.Add("a segment's channel is raised when the conversation moves past it, also at the close", log =>
            Script("first", Say("One", raise: Channel("one", log)), Say("Two", raise: Channel("two", log))),
            new[] { "line: One", "one", "line: Two", "closed", "two" });
        data.Add("an answer without a next dialogue closes the conversation before its channel is raised", log =>
            Script("ask", Say("Fancy a trip?"), Ask(Answer("Maybe later", raise: Channel("answer", log)))),
            new[] { "line: Fancy a trip?", "answers: Maybe later", "closed", "answer" });
        // Picking "Yes" jumps first and raises second, so a listener on an answer's channel runs
        // with the next dialogue already on screen.
        data.Add("an answer's channel is raised after the next dialogue's first line is shown", log =>
            Script("ask", Ask(Answer("Yes", Script("yes", Say("Hooray")), Channel("answer", log)), Answer("No"))),
            new[] { "answers: Yes | No", "line: Hooray", "answer", "closed" });
        // The fourth answer is cut off. Picking "1", which leads nowhere, closes the conversation,
        // so the segment behind the answers is not reached.
        data.Add("only three answers are offered, and segments after an answer segment are never shown", _ =>
            Script("ask", Ask(Answer("1"), Answer("2"), Answer("3"), Answer("4")), Say("never")),
            new[] { "answers: 1 | 2 | 3", "closed" });
        data.Add("a dialogue without segments closes at once", _ => Script("empty"), new[] { "closed" });
        return data;
    }

    [Theory]
    [MemberData(nameof(Flows))]
    public void A_conversation_shows_its_segments_in_order_with_jumps_channels_and_answers(string because, Func<List<string>, DialogueObject> build, string[] expected)
    {
        using var world = new DialogueWorld();
        // The view's own list is handed to the builder so that channel names land between the
        // shown lines in the order they happen.
        world.Npc.DefaultDialogue = build(world.View.Shown);

        Assert.True(expected.SequenceEqual(world.TalkThrough()), because + ": " + string.Join(", ", world.View.Shown));
    }

    [Fact]
    public void A_dialogue_ending_in_answers_is_checked_off_when_they_show_and_the_close_refreshes_the_time()
    {
        using var world = new DialogueWorld();
        var ask = Script("ask", Say("Well?"), Ask(Answer("Yes"), Answer("No")));
        world.Npc.OneTimeDialogues = new List<DialogueObject> { ask };
        world.Npc.DefaultDialogue = Script("d", Say("D"));

        // The first line is up but answers are still to come, so the dialogue is not yet seen and
        // the arrows are on. The next message shows the answers as the final segment, which checks
        // the dialogue off before anything is picked.
        world.Conversation.BeginDialogue(world.Npc);
        Assert.DoesNotContain(ask.Id, world.Seen);
        Assert.True(world.View.MoreArrows);
        world.Conversation.DisplayNextMessage();
        Assert.Contains(ask.Id, world.Seen);
        Assert.False(world.View.MoreArrows);
        Assert.True(world.Dialogues.TryGetDialogueCompletionTimestamp(world.Npc.Id, ask.Id, out var shownAt));

        // The wall clock is moved and the game time then updated from it, so that the next
        // completion is stamped 30 seconds later.
        world.Host.WallClock.Advance(TimeSpan.FromSeconds(30));
        Clock.UpdateGameTime();
        // The later timestamp belongs to this second dialogue, which replaces the one-time list
        // and is talked through to its close. Comparing it with the first one's shows that
        // timestamps count whole seconds of game time.
        var last = Script("last", Say("Bye"));
        world.Npc.OneTimeDialogues = new List<DialogueObject> { last };
        world.TalkThrough();
        world.Dialogues.TryGetDialogueCompletionTimestamp(world.Npc.Id, last.Id, out var closedAt);
        Assert.Equal(shownAt + 30, closedAt);
    }

    [Fact]
    public void A_character_without_any_dialogue_closes_at_once_and_nothing_is_checked_off()
    {
        using var world = new DialogueWorld();
        world.Npc.DefaultDialogue = null!;

        Assert.Equal(new[] { "closed" }, world.TalkThrough());
        Assert.Empty(world.Seen);
        // An id that was not completed yields false and a timestamp of 0, not an exception.
        Assert.False(world.Dialogues.TryGetDialogueCompletionTimestamp(world.Npc.Id, "anything", out var seconds));
        Assert.Equal(0, seconds);
    }

    [Fact]
    public void Gifts_are_granted_from_the_character_and_a_full_backpack_gets_a_mail_notice_that_leaves_no_trace()
    {
        // With no slots, neither starfish gift fits, so each is followed by the mail line. The
        // expedition gift takes no slot and gets no such line.
        using var world = new DialogueWorld(backpackSlots: 0);
        var starfish = Starfish();
        var expedition = world.Trip;
        var gifts = Script("gifts",
            new DialogueSegment { Grantable = starfish, GrantableAmount = 1 },
            new DialogueSegment { Grantable = starfish, GrantableAmount = 2 },
            new DialogueSegment { Grantable = expedition, GrantableAmount = 1 });
        world.Npc.DefaultDialogue = gifts;

        var shown = world.TalkThrough();

        Assert.Equal(new[] { "item: Starfish x1", "line: " + MailText, "item: Starfish Plural x2", "line: " + MailText, "expedition: Morning Pond", "closed" }, shown);
        Assert.Equal(new[] { 1, 2 }, starfish.Grants.Select(g => g.Quantity));
        Assert.All(starfish.Grants, g => Assert.Equal(GrantableSource.Npc, g.Source));
        // The two mail lines were shown but not added to the dialogue itself. It still has its
        // three gift segments, so a later talk would not start with leftovers.
        Assert.Equal(3, gifts.Segments.Count);
        Assert.Contains(gifts.Id, world.Seen);
    }

    [Fact]
    public void An_answer_hands_items_over_and_completes_its_quest_once_when_the_conversation_closes()
    {
        using var world = new DialogueWorld();
        var starfish = Starfish();
        var quest = Fixtures.Quest();
        var thanks = Script("thanks", Say("You found them!"));
        world.Npc.DefaultDialogue = Script("ask", Say("Any starfish?"), Ask(
            new DialogueChoice { Text = "Not yet" },
            new DialogueChoice { Text = "Here, three of them", ItemToGiveToNpc = starfish, ItemAmountToGiveToNpc = 3, QuestToComplete = quest, NextDialogue = thanks }));

        world.Conversation.BeginDialogue(world.Npc);
        world.Conversation.DisplayNextMessage();
        // Choices are counted from 1, so 2 is the answer that carries the starfish, the quest and
        // the thanks.
        world.Conversation.PlayerChoice = 2;
        world.Conversation.ConfirmChoice();

        // The item event is raised on confirming, while the quest waits for the close: Completed
        // is still empty while the thanks line is on screen. The next tap closes the conversation
        // and the quest goes through.
        var given = Assert.Single(world.GivenAway);
        Assert.Same(world.ItemGivenAway, given.ItemEvent);
        Assert.Equal((starfish, 3), (given.Item, given.Quantity));
        Assert.Empty(world.Completed);
        Assert.Equal(1, world.View.TapLocks);
        world.Conversation.DisplayNextMessage();

        var completed = Assert.Single(world.Completed);
        Assert.Same(quest, completed.Quest);
        Assert.True(completed.RewardsAlreadyGiven);
        // The manager's pending quest is cleared after completion, so it is not left over for
        // another conversation.
        Assert.Null(world.Manager.QuestToComplete);
    }

    [Fact]
    public void A_quest_reward_dialogue_hands_over_every_reward_and_completes_the_quest_once()
    {
        using var world = new DialogueWorld();
        // Three separate items with ids of their own, although they share a key and a name, so
        // that each can carry its own reward quantity.
        var (worm, pearl, bread) = (Starfish(), Starfish(), Starfish());
        var quest = Fixtures.Quest();
        quest.Rewards[worm] = 1;
        quest.Rewards[pearl] = 2;
        quest.Rewards[bread] = 5;
        var npc = new DialogueNPC();
        // This segment must not survive: the count of 3 at the end matches one segment per reward,
        // with the old line gone.
        var reward = Script("reward", Say("stale"));

        world.Npc.DefaultDialogue = npc.SetQuestRewardDialogue(quest, reward);
        world.TalkThrough();

        // Single fails if an item was granted twice or not at all. The quantities are read per
        // item, so the order of the grants is not checked.
        Assert.Equal(new[] { 1, 2, 5 }, new[] { worm, pearl, bread }.Select(i => i.Grants.Single().Quantity));
        Assert.Single(world.Completed);
        Assert.Equal(3, reward.Segments.Count);
    }

    /// <summary>
    /// Gives back a channel that adds its name to the log when raised. Pass the list the view
    /// writes to, or the order between lines and raises is lost.
    /// </summary>
    private static GameEvent Channel(string name, List<string> log)
    {
        var channel = new GameEvent(name);
        Record(channel, log);
        return channel;
    }
}
