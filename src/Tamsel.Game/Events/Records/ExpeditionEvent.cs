namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="ExpeditionEventDto"/>.</summary>
public sealed class ExpeditionEvent : GenericGameEvent<ExpeditionEventDto>
{
    public ExpeditionEvent(string name = "") : base(name)
    {
    }
}
