namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="FishEvent"/> with its wired response.</summary>
public sealed class FishEventListener : GenericGameEventListener<FishEventDto>
{
}
