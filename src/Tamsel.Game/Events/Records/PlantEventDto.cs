namespace Tamsel.Events.Records;

/// <summary>A garden slot's plant changed: the slot's id and the plant's id.</summary>
public sealed class PlantEventDto : BaseGameEventDto
{
    public string SpawnSlotId { get; set; } = "";

    public string PlantId { get; set; } = "";
}
