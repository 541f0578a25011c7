namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="FishEventDto"/>.</summary>
public sealed class FishEvent : GenericGameEvent<FishEventDto>
{
    public FishEvent(string name = "") : base(name)
    {
    }
}
