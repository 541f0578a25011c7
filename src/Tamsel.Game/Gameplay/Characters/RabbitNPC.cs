/*
 * Chooses the rabbit's dialogue from the state of the onesie quest, the time since the last carrot
 * and the backpack. The checks in OnBeforeDialogue run in order of precedence and the first that
 * applies ends the method, so moving one changes which dialogue wins.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Gameplay.Characters;

/// <summary>The rabbit, who trades a onesie for carrots, one carrot at a time with a nap in between.</summary>
public sealed class RabbitNPC : StoryCharacter
{
    public WearablesState WearablesState { get; set; } = null!;

    public Quest RabbitOnesieStoryQuest { get; set; } = null!;

    public QuestCriterion GiveAwayCarrotQuestCriterion { get; set; } = null!;

    public float GiveCarrotIntervalSeconds { get; set; } = 60f;

    public Item Carrot { get; set; } = null!;

    public WearableItem? RabbitOnesie { get; set; }

    public DialogueObject? AfterQuestWearsOnesieDialogue { get; set; }

    public DialogueObject? AfterQuestDefaultDialogue { get; set; }

    public DialogueObject? LoveCarrotDialogue { get; set; }

    public DialogueObject? QuestCriteriaMetDialogue { get; set; }

    public DialogueObject? QuestCompletionDialogue { get; set; }

    public DialogueObject? WeAreBothRabbitsDialogue { get; set; }

    public DialogueObject? FirstDialogueHasCarrot { get; set; }

    public DialogueObject? FirstDialogueDoesntHaveCarrot { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        var quest = RabbitOnesieStoryQuest;
        if (IsCompleted(quest))
        {
            var wears = RabbitOnesie != null && WearablesState.IsWearableItemEquipped(RabbitOnesie);
            Choose(wears ? AfterQuestWearsOnesieDialogue : AfterQuestDefaultDialogue);
            return;
        }
        if (Level < quest.RequiredLevel)
            return;
        StartIfInactive(quest);
        // Comes before the completion check, so the reward also waits for the nap after the last
        // carrot. With 60 seconds and progress at second 1000, he still naps at 1059 and is ready
        // at 1060.
        if (ProgressedWithin(quest, GiveAwayCarrotQuestCriterion, GiveCarrotIntervalSeconds))
        {
            Choose(LoveCarrotDialogue);
            return;
        }
        if (CanComplete(quest))
        {
            Choose(QuestCriteriaMetDialogue);
            // The last segment of QuestCompletionDialogue is linked to WeAreBothRabbitsDialogue,
            // so the talk runs on after the reward.
            PrepareReward(quest, QuestCompletionDialogue, WeAreBothRabbitsDialogue);
            return;
        }
        Choose(Holds(Carrot, 1) ? FirstDialogueHasCarrot : FirstDialogueDoesntHaveCarrot);
    }
}
