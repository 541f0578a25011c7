namespace Tamsel.State.Records;

/// <summary>An active quest's progress. Its constructor sets nothing.</summary>
public sealed class ActiveQuestDto
{
    public string? Id;
    public bool IsCompleted;
    public List<QuestCriteriaDto>? Criteria;
    public long ExpirationTimestampUnixSeconds;
}
