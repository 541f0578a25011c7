using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Events;

namespace Tamsel.Content.Characters;

/// <summary>An answer the player can pick, with what it sets off.</summary>
public sealed class DialogueChoice
{
    public string Text { get; set; } = "";

    public GameEvent? GameEvent { get; set; }

    public DialogueObject? NextDialogue { get; set; }

    /// <summary>Item the player hands over with this answer; none for nothing.</summary>
    public Item? ItemToGiveToNpc { get; set; }

    public int ItemAmountToGiveToNpc { get; set; }

    public Quest? QuestToComplete { get; set; }
}
