namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="NpcEvent"/> with its wired response.</summary>
public sealed class NpcEventListener : GenericGameEventListener<NpcEventDto>
{
}
