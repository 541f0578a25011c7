namespace Tamsel.State.Records;

/// <summary>The slots of one garden plant type.</summary>
public sealed class PlantTypeDto
{
    public string? PlantTypeId;

    /// <summary>At most the type's maximum amount.</summary>
    public List<PlantSlotDto> PlantSlots = new();
}
