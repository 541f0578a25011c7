using Tamsel.Content.Economy;

namespace Tamsel.Events.Records;

/// <summary>An endless offer taken or shown.</summary>
public sealed class OfferEventDto : BaseGameEventDto
{
    public Offer Offer { get; set; } = null!;
}
