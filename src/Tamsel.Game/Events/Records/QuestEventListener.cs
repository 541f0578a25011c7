namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="QuestEvent"/> with its wired response.</summary>
public sealed class QuestEventListener : GenericGameEventListener<QuestEventDto>
{
}
