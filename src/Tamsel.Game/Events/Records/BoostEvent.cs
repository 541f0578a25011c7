namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="BoostEventDto"/>.</summary>
public sealed class BoostEvent : GenericGameEvent<BoostEventDto>
{
    public BoostEvent(string name = "") : base(name)
    {
    }
}
