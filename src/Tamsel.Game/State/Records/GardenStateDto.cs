namespace Tamsel.State.Records;

/// <summary>The garden's plant slots.</summary>
public sealed class GardenStateDto
{
    public List<PlantTypeDto> PlantTypes = new();
    public bool HasSeenGarden;
}
