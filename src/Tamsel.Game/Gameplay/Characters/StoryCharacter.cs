using Tamsel.Content.Characters;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Quests;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Gameplay.Characters;

/// <summary>
/// A character with a story quest: the words their rules are written in (a quest started, completed
/// or active, a dialogue seen, the backpack holding enough, an answer asking for exactly what the
/// quest needs). Every decision is made afresh before each conversation from the saved states.
/// </summary>
public abstract class StoryCharacter : DialogueNPC
{
    public QuestsState QuestsState { get; set; } = null!;

    public DialoguesState DialoguesState { get; set; } = null!;

    public InventoryState BackpackState { get; set; } = null!;

    public PlayerState PlayerState { get; set; } = null!;

    public QuestEvent AddStoryQuestEvent { get; set; } = null!;

    protected int Level => PlayerState.GetPlayerLevel();

    protected void Choose(DialogueObject? dialogue)
    {
        if (dialogue != null)
            Data.DefaultDialogue = dialogue;
    }

    protected bool IsCompleted(Quest quest) => QuestsState.IsStoryQuestCompleted(quest);

    protected bool IsActive(Quest quest) => QuestsState.IsActiveStoryQuest(quest);

    protected bool CanComplete(Quest quest) => QuestsState.CanCompleteQuest(quest);

    protected bool IsMet(Quest quest, QuestCriterion criterion) => QuestsState.IsQuestCriterionMet(quest, criterion.Id);

    /// <summary>Starts the quest unless it is already under way.</summary>
    protected void StartIfInactive(Quest quest)
    {
        if (!IsActive(quest))
            AddStoryQuestEvent.Raise(new QuestEventDto { Quest = quest });
    }

    protected bool IsSeen(DialogueObject? dialogue) =>
        dialogue != null && DialoguesState.GetProgressForNPCDialogue(Data.Id).Contains(dialogue.Id);

    protected bool Holds(Item? item, int amount) =>
        item != null && BackpackState.TryGetItem(item.Id, out var entry) && entry.Data.Quantity >= amount;

    /// <summary>The first answer of the dialogue's second segment asks for what the quest needs of <paramref name="criterion"/>.</summary>
    protected static void SyncAmount(DialogueObject dialogue, Quest quest, QuestCriterion criterion)
    {
        if (FirstChoice(dialogue, 1) is { } choice && quest.QuestCriteria.TryGetValue(criterion, out var required))
            choice.ItemAmountToGiveToNpc = required;
    }

    /// <summary>The first answer of segment <paramref name="segment"/>, or null when the dialogue has none there.</summary>
    protected static DialogueChoice? FirstChoice(DialogueObject? dialogue, int segment) =>
        dialogue != null && segment < dialogue.Segments.Count && dialogue.Segments[segment].Choices is { Count: > 0 } choices ? choices[0] : null;

    /// <summary>Hands the quest's rewards over in <paramref name="rewardDialogue"/> and, when given, carries on into <paramref name="chainTo"/>.</summary>
    protected void PrepareReward(Quest quest, DialogueObject? rewardDialogue, DialogueObject? chainTo = null)
    {
        if (rewardDialogue == null)
            return;
        SetQuestRewardDialogue(quest, rewardDialogue);
        if (chainTo != null && rewardDialogue.Segments.Count > 0)
            rewardDialogue.Segments[^1].NextDialogue = chainTo;
    }

    /// <summary>Whether a progress time of the criterion lies less than <paramref name="intervalSeconds"/> ago (worked out in doubles: a float cannot hold today's Unix seconds to the second).</summary>
    protected bool ProgressedWithin(Quest quest, QuestCriterion criterion, float intervalSeconds) =>
        QuestsState.TryGetQuestCriterionLastProgressTimestamp(quest, criterion.Id, out var last)
        && last + (double)intervalSeconds > Clock.GameTime.ToUnixSeconds();
}
