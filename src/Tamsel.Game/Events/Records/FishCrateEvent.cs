namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="FishCrateEventDto"/>.</summary>
public sealed class FishCrateEvent : GenericGameEvent<FishCrateEventDto>
{
    public FishCrateEvent(string name = "") : base(name)
    {
    }
}
