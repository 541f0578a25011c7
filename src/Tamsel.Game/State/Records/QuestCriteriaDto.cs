namespace Tamsel.State.Records;

/// <summary>Progress of one quest criterion. Its constructor sets nothing.</summary>
public sealed class QuestCriteriaDto
{
    public string? Id;
    public int Progress;

    /// <summary>Unix seconds of the last progress.</summary>
    public long LastProgressTimestamp;
}
