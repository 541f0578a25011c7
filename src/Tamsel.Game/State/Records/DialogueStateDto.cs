namespace Tamsel.State.Records;

/// <summary>Dialogue progress per character.</summary>
public sealed class DialogueStateDto
{
    /// <summary>Character id to that character's dialogue progress.</summary>
    public Dictionary<string, DialogueDto> NpcDialogueStates = new();
}
