namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="PlantEvent"/> with its wired response.</summary>
public sealed class PlantEventListener : GenericGameEventListener<PlantEventDto>
{
}
