using Tamsel.Content.Characters;
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>
/// Decides which dialogue a character offers, checks dialogues off, and holds back the quest that a
/// conversation completes until the conversation ends. One per scene with conversations.
/// </summary>
public sealed class DialogueManager : Component
{
    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    public DialoguesState DialoguesState { get; set; } = null!;

    /// <summary>Where the held quest is handed in, with its rewards marked as already given.</summary>
    public QuestEvent CompleteQuestEvent { get; set; } = null!;

    /// <summary>The quest waiting for the end of the current conversation; null between conversations.</summary>
    public Quest? QuestToComplete { get; private set; }

    /// <summary>The character's first one-time dialogue not yet completed, else its default (always the default while the player is away).</summary>
    public DialogueObject? DetermineDialogue(NPC npc)
    {
        var completed = DialoguesState.GetProgressForNPCDialogue(npc.Id);
        if (npc.OneTimeDialogues == null || ExpeditionsState.IsExpeditionActive())
            return npc.DefaultDialogue;
        foreach (var dialogue in npc.OneTimeDialogues)
        {
            if (!completed.Contains(dialogue.Id))
                return dialogue;
        }
        return npc.DefaultDialogue;
    }

    public void CheckOffDialogue(string characterId, string dialogueId) => DialoguesState.AddDialogueProgress(characterId, dialogueId);

    /// <summary>Listener of the conversation's quest channel: the quest is completed when the conversation closes.</summary>
    public void OnTryCompleteQuestFromDialogue(QuestEventDto questEventDto) => QuestToComplete = questEventDto.Quest;

    public void CompleteQuestFromDialogue()
    {
        if (QuestToComplete == null)
            return;
        CompleteQuestEvent.Raise(new QuestEventDto { Quest = QuestToComplete, RewardsAlreadyGiven = true });
        QuestToComplete = null;
    }
}
