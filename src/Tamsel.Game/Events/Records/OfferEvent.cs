namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="OfferEventDto"/>.</summary>
public sealed class OfferEvent : GenericGameEvent<OfferEventDto>
{
    public OfferEvent(string name = "") : base(name)
    {
    }
}
