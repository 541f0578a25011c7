using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Rewards.EndlessOffers;

/// <summary>
/// The chain of endless offers in the save tree: the offers in order (only the first can be taken),
/// when the chain is next replaced, and the numbers that tell how long it has gone without a paid offer.
/// </summary>
public sealed class EndlessOffersState : BaseState
{
    public EndlessOffersState(GameState state, GameEvent? endlessOffersResetEvent = null)
    {
        State = state;
        EndlessOffersResetEvent = endlessOffersResetEvent ?? new GameEvent("EndlessOffersReset");
    }

    public GameState State { get; }

    /// <summary>Raised after a fresh chain replaced the old one.</summary>
    public GameEvent EndlessOffersResetEvent { get; set; }

    private EndlessOffersStateDto Data => State.Data.EndlessOffersState;

    public IReadOnlyList<string> CurrentOffers => Data.CurrentOffers;

    public long NextResetTimestampUnixSeconds => Data.NextResetTimestampUnixSeconds;

    /// <summary>How many offers the current chain has produced, counted from 1.</summary>
    public int LastOfferNumber => Data.LastOfferNumber;

    /// <summary>The number of the most recent paid offer of the current chain.</summary>
    public int LastPaidOfferNumber => Data.LastPaidOfferNumber;

    /// <summary>The offer that can be taken now; null for an empty chain.</summary>
    public string? FirstOffer => Data.CurrentOffers.Count > 0 ? Data.CurrentOffers[0] : null;

    public void SetNewEndlessOffers(List<string> newOffers, int paidOfferNumber)
    {
        Data.CurrentOffers = newOffers;
        Data.LastPaidOfferNumber = paidOfferNumber;
        Data.LastOfferNumber = newOffers.Count;
        EndlessOffersResetEvent.Raise();
    }

    public void RemoveFirstOffer()
    {
        if (Data.CurrentOffers.Count > 0)
            Data.CurrentOffers.RemoveAt(0);
    }

    public void AddNewOffer(string offerId)
    {
        Data.CurrentOffers.Add(offerId);
        Data.LastOfferNumber++;
    }

    public void UpdateLastPaidOfferNumber(int number) => Data.LastPaidOfferNumber = number;

    public void UpdateNextResetTimestamp(long unixSeconds) => Data.NextResetTimestampUnixSeconds = unixSeconds;

    protected override void LoadInternal()
    {
    }
}
