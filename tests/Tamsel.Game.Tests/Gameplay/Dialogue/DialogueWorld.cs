/*
 * Builds a conversation, its manager and the saved state they need on a test host, and wires the
 * quest and item channels to lists that tests can read. The constructor loads the state objects
 * before handing them to the manager and the conversation, then registers the listeners. Small
 * static builders make dialogues, segments and answers, and TalkThrough plays a conversation to
 * its end and returns the view's log. Dispose the world after use, since it owns the host.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.Inventory;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Dialogue;

/// <summary>A conversation over a small in-memory save: a recording view, a backpack, and the channels it raises, each recorded.</summary>
internal sealed class DialogueWorld : IDisposable
{
    private readonly StateTestHost host = new(startUtc: new DateTime(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc));

    public DialogueWorld(int backpackSlots = 12)
    {
        // The host field is initialised before the constructor body runs, so the game time is set
        // from the host's start time before any state loads.
        Clock.UpdateGameTime();
        // The trip has to be in the table, and the table loaded, before the expeditions state is
        // built on it. SetAway and gifts of the trip use this same instance.
        Expeditions = new ExpeditionsTable { Expeditions = { Trip } };
        Expeditions.Load();
        ExpeditionsState = new ExpeditionsState(host.Game, Expeditions);
        ExpeditionsState.Load();
        Dialogues = new DialoguesState(host.Game);
        Dialogues.Load();
        Backpack = new BackpackState(host.Game, new ItemTable(), backpackSlots, 24);
        Backpack.Load();
        Manager = new DialogueManager { ExpeditionsState = ExpeditionsState, DialoguesState = Dialogues, CompleteQuestEvent = CompleteQuest };
        Conversation = new DialogueConversation(View)
        {
            DialogueManager = Manager,
            BackpackState = Backpack,
            ItemGivenAwayEvent = ItemGivenAway,
            TryCompleteQuestFromDialogue = TryCompleteQuest,
            MailItemsText = MailText,
        };
        // Quest completion takes two hops: the conversation raises TryCompleteQuest, the manager
        // handles it and raises CompleteQuest, and Completed records that. Without this
        // registration the request would not be passed on to the manager.
        TryCompleteQuest.Register(new Listener<QuestEventDto>(Manager.OnTryCompleteQuestFromDialogue));
        CompleteQuest.Register(new Listener<QuestEventDto>(Completed.Add));
        ItemGivenAway.Register(new Listener<ItemEventDto>(GivenAway.Add));
    }

    public const string MailText = "Your pockets are full, so I sent it to your post box!";

    public Expedition Trip { get; } = Fixtures.Expedition("Morning Pond");

    public ExpeditionsTable Expeditions { get; }

    public ExpeditionsState ExpeditionsState { get; }

    public DialoguesState Dialogues { get; }

    public BackpackState Backpack { get; }

    public DialogueManager Manager { get; }

    public DialogueConversation Conversation { get; }

    public RecordingDialogueView View { get; } = new();

    public QuestEvent TryCompleteQuest { get; } = new("TryCompleteQuestFromDialogue");

    public QuestEvent CompleteQuest { get; } = new("CompleteQuest");

    public ItemEvent ItemGivenAway { get; } = new("ItemGivenAway");

    public List<QuestEventDto> Completed { get; } = new();

    public List<ItemEventDto> GivenAway { get; } = new();

    public NPC Npc { get; } = new() { Key = "peb", Id = Fixtures.NewId(), Name = "Peb" };

    public Tamsel.Game.Tests.State.Support.StateTestHost Host => host;

    /// <summary>
    /// Looked up on each read by the character's id, so it shows the progress at that moment.
    /// </summary>
    public HashSet<string> Seen => Dialogues.GetProgressForNPCDialogue(Npc.Id);

    public void SetAway()
    {
        // The trip has to be unlocked before it can be made active. The assertion stops a test
        // whose setup failed, which would otherwise go on with the player at home.
        ExpeditionsState.AddNewExpedition(Trip);
        Assert.True(ExpeditionsState.TrySetActiveExpedition(Trip));
    }

    /// <summary>
    /// Each call makes a new id. Progress is kept by id and not by key, so two scripts with the
    /// same key count as different dialogues.
    /// </summary>
    public static DialogueObject Script(string key, params DialogueSegment[] segments) =>
        new() { Key = key, Id = Fixtures.NewId(), Segments = segments.ToList() };

    public static DialogueSegment Say(string text, DialogueObject? next = null, GameEvent? raise = null) =>
        new() { Text = text, NextDialogue = next, GameEvent = raise };

    public static DialogueSegment Ask(params DialogueChoice[] choices) => new() { Choices = choices.ToList() };

    public static DialogueChoice Answer(string text, DialogueObject? next = null, GameEvent? raise = null) =>
        new() { Text = text, NextDialogue = next, GameEvent = raise };

    /// <summary>Talks to <see cref="Npc"/> and taps on until the conversation closes; the lines and answers shown, in order.</summary>
    public List<string> TalkThrough(params int[] answers)
    {
        var picks = new Queue<int>(answers);
        Conversation.BeginDialogue(Npc);
        // The guard ends the loop after 100 steps, so a dialogue that leads back to itself fails
        // at the assertion below instead of hanging the test run.
        for (var guard = 0; Conversation.IsRunning && guard < 100; guard++)
        {
            if (Conversation.IsShowingAnswers(out _))
            {
                // Takes the given picks in order, counted from 1, then falls back to the first
                // answer. With TalkThrough(2), the first question gets answer 2 and later ones get
                // answer 1.
                Conversation.PlayerChoice = picks.Count > 0 ? picks.Dequeue() : 1;
                Conversation.ConfirmChoice();
            }
            else
                Conversation.DisplayNextMessage();
        }
        Assert.False(Conversation.IsRunning, "the conversation never closed");
        // This is the view's own list and not a copy. It still holds lines from earlier
        // conversations and grows with later ones.
        return View.Shown;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Counts the raises of <paramref name="channel"/> into <paramref name="log"/> under its name.</summary>
    public static void Record(GameEvent channel, List<string> log) => channel.Register(new GameEventListener(channel, () => log.Add(channel.Name)));

    private sealed class Listener<T> : GenericGameEventListener<T>
    {
        /// <summary>
        /// Adds to the response the base class already holds, which must exist by the time this
        /// constructor body runs.
        /// </summary>
        public Listener(Action<T> response) => Response!.Add(response);
    }
}
