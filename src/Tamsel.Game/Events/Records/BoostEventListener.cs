namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="BoostEvent"/> with its wired response.</summary>
public sealed class BoostEventListener : GenericGameEventListener<BoostEventDto>
{
}
