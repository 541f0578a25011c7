namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="PlantEventDto"/>.</summary>
public sealed class PlantEvent : GenericGameEvent<PlantEventDto>
{
    public PlantEvent(string name = "") : base(name)
    {
    }
}
