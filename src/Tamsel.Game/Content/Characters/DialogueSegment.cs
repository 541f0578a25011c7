using Tamsel.Content.Quests;
using Tamsel.Events;

namespace Tamsel.Content.Characters;

/// <summary>One line of a dialogue, with what happens at it: a gift, a channel raised, a quest completed, answers.</summary>
public sealed class DialogueSegment
{
    public string Text { get; set; } = "";

    /// <summary>How the speaker looks at this line ("happy", "surprised"...): their portrait with that suffix, when drawn; empty for the usual one.</summary>
    public string Mood { get; set; } = "";

    /// <summary>Given to the player at this line (source Npc); none for nothing.</summary>
    public Grantable? Grantable { get; set; }

    public int GrantableAmount { get; set; }

    public GameEvent? GameEvent { get; set; }

    public Quest? QuestToComplete { get; set; }

    public DialogueObject? NextDialogue { get; set; }

    /// <summary>Answers offered to the player; empty for none.</summary>
    public List<DialogueChoice> Choices { get; set; } = new();
}
