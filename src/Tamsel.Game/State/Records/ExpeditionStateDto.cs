namespace Tamsel.State.Records;

/// <summary>Unlocked expeditions.</summary>
public sealed class ExpeditionStateDto
{
    /// <summary>Expedition id to its record, one per unlocked expedition.</summary>
    public Dictionary<string, ExpeditionDto> UnlockedExpeditions = new();

    /// <summary>An expedition has run out and its catch is still to be handed out.</summary>
    public bool ExpeditionNeedsCompletion;
}
