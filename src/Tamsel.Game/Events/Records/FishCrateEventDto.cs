namespace Tamsel.Events.Records;

/// <summary>A fish-crate request was filled; carries the channel it was raised on.</summary>
public sealed class FishCrateEventDto : BaseGameEventDto
{
    public FishCrateEvent FishCrateEvent { get; set; } = null!;
}
