/*
 * Chooses Mash's dialogue from the quest, the player's level, the dialogues already seen and the
 * rabbit onesie. OnBeforeDialogue runs from the general case to the special one, and a later
 * Choose replaces an earlier one. Meeting him with the onesie also raises an event, so starting a
 * talk can do more than pick words.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Gameplay.Characters;

/// <summary>Mash of the mangrove, who only really opens up to someone who looks like a rabbit.</summary>
public sealed class MashNPC : StoryCharacter
{
    public WearablesState WearablesState { get; set; } = null!;

    public Quest MashsMangroveStoryQuest { get; set; } = null!;

    public WearableItem? RabbitOnesie { get; set; }

    public ItemEvent? ShowRabbitOnesie { get; set; }

    public DialogueObject? BeforeQuestDialogue { get; set; }

    public DialogueObject? FirstDialogue { get; set; }

    public DialogueObject? ThirdDialogue { get; set; }

    public DialogueObject? DialogueWithoutRabbitOnesie { get; set; }

    public DialogueObject? DialogueWithRabbitOnesie { get; set; }

    public DialogueObject? AfterQuestDialogue { get; set; }

    public DialogueObject? MashsMangroveQuestCompletionDialogue { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        // A fallback that stays only for a player below the required level who has not completed
        // the quest, unless a later dialogue is null.
        Choose(BeforeQuestDialogue);
        var quest = MashsMangroveStoryQuest;
        if (IsCompleted(quest))
        {
            Choose(AfterQuestDialogue);
            return;
        }
        if (Level < quest.RequiredLevel)
            return;
        StartIfInactive(quest);
        if (!IsSeen(ThirdDialogue))
        {
            Choose(FirstDialogue);
            return;
        }
        if (HasRabbitOnesie())
        {
            Choose(DialogueWithRabbitOnesie);
            // Raised before CanComplete is asked below, so progress that a listener records at
            // once already counts in this talk.
            ShowRabbitOnesie?.Raise(new ItemEventDto { ItemEvent = ShowRabbitOnesie, Item = RabbitOnesie!, Quantity = 1 });
        }
        else
            Choose(DialogueWithoutRabbitOnesie);
        if (CanComplete(quest))
            PrepareReward(quest, MashsMangroveQuestCompletionDialogue);
    }

    /// <summary>
    /// Worn or in the backpack both count. A null onesie gives false, so the event above is not
    /// raised without an item.
    /// </summary>
    private bool HasRabbitOnesie() =>
        RabbitOnesie != null && (Holds(RabbitOnesie, 1) || WearablesState.IsWearableItemEquipped(RabbitOnesie));
}
