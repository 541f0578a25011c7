namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="OfferEvent"/> with its wired response.</summary>
public sealed class OfferEventListener : GenericGameEventListener<OfferEventDto>
{
}
