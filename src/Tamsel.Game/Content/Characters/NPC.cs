using Tamsel.Time;

namespace Tamsel.Content.Characters;

/// <summary>A village character: who they are, when they are about, and what they say.</summary>
public sealed class NPC : ContentAsset
{
    /// <summary>The key of the character's dialogue progress in the save file (a version-4 UUID).</summary>
    [UniqueId]
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>Sprite of the dialogue portrait.</summary>
    public string Portrait { get; set; } = "";

    public TimeOfDayConfig.TimeOfDay VisibleTimeOfDay { get; set; } = TimeOfDayConfig.TimeOfDay.All;

    /// <summary>Used when no other dialogue applies.</summary>
    public DialogueObject DefaultDialogue { get; set; } = null!;

    /// <summary>Dialogues shown once each, in order, before the default one.</summary>
    public List<DialogueObject> OneTimeDialogues { get; set; } = new();
}
