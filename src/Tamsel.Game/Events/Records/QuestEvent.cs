namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="QuestEventDto"/>.</summary>
public sealed class QuestEvent : GenericGameEvent<QuestEventDto>
{
    public QuestEvent(string name = "") : base(name)
    {
    }
}
