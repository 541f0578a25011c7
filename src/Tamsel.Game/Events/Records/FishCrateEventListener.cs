namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="FishCrateEvent"/> with its wired response.</summary>
public sealed class FishCrateEventListener : GenericGameEventListener<FishCrateEventDto>
{
}
