namespace Tamsel.State.Records;

/// <summary>The current chain of endless offers.</summary>
public sealed class EndlessOffersStateDto
{
    /// <summary>First = the offer on show.</summary>
    public List<string> CurrentOffers = new();
    public long NextResetTimestampUnixSeconds;
    public int LastOfferNumber;
    public int LastPaidOfferNumber;
}
