using Tamsel.Content;
using Tamsel.Content.Audio;
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>
/// The rules by which a conversation advances: which segment comes next, jumps to other dialogues,
/// gifts with their mail notice when the backpack is full, answers and what they hand over or
/// complete, checking dialogues off and closing. The screen shows what it is told through
/// <see cref="IDialogueView"/> and calls <see cref="DisplayNextMessage"/> and <see cref="ConfirmChoice"/>.
/// </summary>
/// <remarks>One conversation at a time; <see cref="BeginDialogue"/> replaces the state of the last one. Main thread only.</remarks>
public sealed class DialogueConversation
{
    /// <summary>Only this many answers can be shown; later choices are never offered.</summary>
    public const int MaxChoices = 3;

    private readonly IDialogueView view;
    private readonly List<(DialogueObject Dialogue, DialogueSegment Notice)> insertedNotices = new();
    private bool answersOnScreen;

    public DialogueConversation(IDialogueView view) => this.view = view;

    public DialogueManager DialogueManager { get; set; } = null!;

    public InventoryState BackpackState { get; set; } = null!;

    public ItemEvent ItemGivenAwayEvent { get; set; } = null!;

    public QuestEvent TryCompleteQuestFromDialogue { get; set; } = null!;

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ItemReceivedSound { get; set; }

    /// <summary>The line shown after a gift that did not fit into the backpack.</summary>
    public string MailItemsText { get; set; } = "";

    public DialogueObject? Dialogue { get; private set; }

    public DialogueObject? DefaultDialogue { get; private set; }

    public DialogueObject? DeterminedDialogue { get; private set; }

    /// <summary>The next segment to show, or the answer segment on screen.</summary>
    public int Index { get; private set; }

    /// <summary>The selected answer, counted from 1.</summary>
    public int PlayerChoice { get; set; } = 1;

    public string CharacterId { get; private set; } = "";

    /// <summary>Whether the conversation is on screen (between the opening and the close).</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Answers are on screen, <paramref name="count"/> of them (at most three).</summary>
    public bool IsShowingAnswers(out int count)
    {
        count = 0;
        if (!answersOnScreen || Dialogue == null || Index >= Dialogue.Segments.Count)
            return false;
        count = Math.Min(Dialogue.Segments[Index].Choices?.Count ?? 0, MaxChoices);
        return count > 0;
    }

    /// <summary>Opens a conversation with <paramref name="npc"/> and shows its first segment.</summary>
    public void BeginDialogue(NPC npc)
    {
        CharacterId = npc.Id;
        Dialogue = DialogueManager.DetermineDialogue(npc);
        DefaultDialogue = npc.DefaultDialogue;
        DeterminedDialogue = Dialogue;
        Index = 0;
        PlayerChoice = 1;
        answersOnScreen = false;
        insertedNotices.Clear();
        IsRunning = true;
        DisplayNextMessage();
    }

    /// <summary>One step: leave the segment on screen (jumping, raising its channel, checking off or closing) and show the next.</summary>
    public void DisplayNextMessage()
    {
        if (!IsRunning)
            return;
        var closed = BeforeDisplayingNextMessage();
        if (view.IsTyping || closed)
            return;
        view.StopTypingSound();
        answersOnScreen = false;
        var segment = Dialogue!.Segments[Index];
        if (segment.QuestToComplete != null)
            TryCompleteQuestFromDialogue.Raise(new QuestEventDto { Quest = segment.QuestToComplete });
        if (segment.Grantable != null)
        {
            Gift(segment);
            return;
        }
        var choices = segment.Choices;
        if (choices == null || choices.Count == 0)
        {
            view.ShowCharacterLine(segment.Text, segment.Mood);
            Index++;
            return;
        }
        PlayerChoice = 1;
        answersOnScreen = true;
        view.ShowAnswers(choices.Take(MaxChoices).Select(c => c.Text).ToList());
    }

    /// <summary>Confirms answer <see cref="PlayerChoice"/> of the answer segment on screen.</summary>
    public void ConfirmChoice()
    {
        if (!IsShowingAnswers(out var count))
            return;
        var choice = Dialogue!.Segments[Index].Choices[Math.Clamp(PlayerChoice, 1, count) - 1];
        if (choice.ItemToGiveToNpc != null)
            ItemGivenAwayEvent.Raise(new ItemEventDto { ItemEvent = ItemGivenAwayEvent, Item = choice.ItemToGiveToNpc, Quantity = choice.ItemAmountToGiveToNpc });
        if (choice.QuestToComplete != null)
            TryCompleteQuestFromDialogue.Raise(new QuestEventDto { Quest = choice.QuestToComplete });
        var followUp = choice.GameEvent;
        answersOnScreen = false;
        Dialogue = choice.NextDialogue;
        Index = 0;
        if (Dialogue != null)
        {
            DisplayNextMessage();
            view.LockTapsBriefly();
        }
        else
            Close();
        // Raised after the next dialogue's first segment is shown, or after the close.
        followUp?.Raise();
    }

    /// <summary>Ends the conversation: back to the head-up display, the held quest completed, the mail notices taken out again.</summary>
    public void Close()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        answersOnScreen = false;
        view.CloseScreen();
        DialogueManager.CompleteQuestFromDialogue();
        for (var i = insertedNotices.Count - 1; i >= 0; i--)
            insertedNotices[i].Dialogue.Segments.Remove(insertedNotices[i].Notice);
        insertedNotices.Clear();
    }

    /// <summary>The checks before a step; true when the conversation closed.</summary>
    private bool BeforeDisplayingNextMessage()
    {
        var switched = false;
        DialogueSegment? left = null;
        if (Index > 0 && Dialogue != null && Index - 1 < Dialogue.Segments.Count)
        {
            left = Dialogue.Segments[Index - 1];
            if (left.NextDialogue != null)
            {
                Dialogue = left.NextDialogue;
                Index = 0;
                switched = true;
            }
        }
        var closed = false;
        if (Dialogue == null || Index >= Dialogue.Segments.Count)
        {
            Close();
            closed = true;
        }
        if (Dialogue != null)
        {
            var count = Dialogue.Segments.Count;
            view.SetMoreArrows(Index < count - 1 || (Index == count - 1 && Dialogue.Segments[Index].NextDialogue != null));
            // A dialogue counts as completed once its last segment is shown, and again when the conversation closes after it.
            if (Index >= count - 1)
                DialogueManager.CheckOffDialogue(CharacterId, Dialogue.Id);
        }
        // A segment that hands over to another dialogue never raises its own channel.
        if (Index > 0 && !switched)
            left?.GameEvent?.Raise();
        return closed;
    }

    private void Gift(DialogueSegment segment)
    {
        var grantable = segment.Grantable!;
        var amount = segment.GrantableAmount;
        var shown = true;
        switch (grantable)
        {
            case Item item:
                view.ShowItemGift(item, amount);
                Index++;
                if (!BackpackState.CanAddItem(item, amount))
                {
                    // The notice is shown by the next step and taken out again at the close.
                    var notice = new DialogueSegment { Text = MailItemsText };
                    Dialogue!.Segments.Insert(Index, notice);
                    insertedNotices.Add((Dialogue, notice));
                }
                break;
            case Expedition expedition:
                view.ShowExpeditionGift(expedition);
                Index++;
                break;
            default:
                // A currency or boost has no panel: it is granted and the conversation moves straight on.
                Index++;
                shown = false;
                break;
        }
        grantable.TryGrant(new GrantDto(amount, GrantableSource.Npc));
        if (ItemReceivedSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = ItemReceivedSound });
        if (!shown)
            DisplayNextMessage();
    }
}
