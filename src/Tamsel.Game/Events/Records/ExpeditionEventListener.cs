namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="ExpeditionEvent"/> with its wired response.</summary>
public sealed class ExpeditionEventListener : GenericGameEventListener<ExpeditionEventDto>
{
}
