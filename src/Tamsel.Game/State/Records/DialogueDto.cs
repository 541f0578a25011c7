namespace Tamsel.State.Records;

/// <summary>One character's dialogue progress.</summary>
public sealed class DialogueDto
{
    public HashSet<string> CompletedDialogues = new();

    /// <summary>Dialogue id to when it was last completed.</summary>
    public Dictionary<string, long> DialogueCompletionTimestamps = new();
}
