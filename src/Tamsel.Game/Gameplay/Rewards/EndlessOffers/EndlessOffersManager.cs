using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Events.Records;
using Tamsel.Lib.Weighted;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Gameplay.Rewards.EndlessOffers;

/// <summary>
/// Draws the endless offers, replaces the chain once a day and carries out the taking of its first
/// offer. The longer the chain has gone without a paid offer, the likelier the next drawn one is paid.
/// </summary>
/// <remarks>
/// An offer whose entity cannot be granted any more leaves its weighted table for the life of the
/// scene. Refusals are development-log warnings and leave the chain unchanged. Main thread only.
/// </remarks>
public sealed class EndlessOffersManager : Component
{
    public GameState State { get; set; } = null!;

    public EndlessOffersState EndlessOffersState { get; set; } = null!;

    public Currency PebblesCurrency { get; set; } = null!;

    public CurrenciesState CurrenciesState { get; set; } = null!;

    /// <summary>Raised with every offer taken, after its grant.</summary>
    public OfferEvent OfferReceivedEvent { get; set; } = new("OfferReceived");

    public DailyRepeatingSchedule EndlessOffersResetSchedule { get; set; } = new();

    public OffersTable OffersTable { get; set; } = null!;

    public WeightedOffersTable WeightedFreeOffersTable { get; set; } = new();

    public WeightedOffersTable WeightedPaidOffersTable { get; set; } = new();

    /// <summary>Length of a fresh chain.</summary>
    public int TotalDailyOffers { get; set; } = 8;

    /// <summary>
    /// Percent chance that the next drawn offer is paid, indexed by the offers drawn since the last paid
    /// one. It reaches 100 within the list, which bounds the gap; a fresh chain of eight starts at gap 6.
    /// </summary>
    public List<int> ProbabilityToSelectPaidOffer { get; set; } = new() { 0, 0, 0, 0, 5, 10, 20, 35, 55, 80, 100 };

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>The generator of the draws; the run's shared one when null.</summary>
    public UniformRandom? Random { get; set; }

    public WeightedOfferSelector FreeOfferSelector { get; private set; } = null!;

    public WeightedOfferSelector PaidOfferSelector { get; private set; } = null!;

    private UniformRandom Generator => Random ?? UniformRandom.Shared;

    /// <summary>Replaces the chain with a fresh one once its reset time has passed (the page's countdown asks).</summary>
    public void OnRequestResetEndlessOffers()
    {
        UpdateOfferSelectors();
        var now = Clock.GameTime.ToUnixSeconds();
        if (EndlessOffersState.NextResetTimestampUnixSeconds - now > 0)
        {
            Log.Warning("[EndlessOffersManager] Time did not pass to reset daily offers.");
            return;
        }
        if (!FreeOfferSelector.TryGetItem(out var firstFree))
        {
            Log.Warning("[EndlessOffersManager] Unable to select free offer.");
            return;
        }
        if (!PaidOfferSelector.TryGetItem(out var paid))
        {
            Log.Warning("[EndlessOffersManager] Unable to select paid offer.");
            return;
        }
        var chain = new List<string> { firstFree.Id, paid.Id };
        while (chain.Count < TotalDailyOffers)
        {
            if (!FreeOfferSelector.TryGetItem(out var free))
            {
                Log.Warning("[EndlessOffersManager] Unable to select free offer.");
                break;
            }
            chain.Add(free.Id);
        }
        EndlessOffersState.SetNewEndlessOffers(chain, 2);
        EndlessOffersState.UpdateNextResetTimestamp(EndlessOffersResetSchedule.GetNextRepeatTime(Clock.GameTime).ToUnixSeconds());
    }

    /// <summary>Takes the chain's first offer: free, or for its pebbles; then draws the next offer onto the end.</summary>
    public void BuyFirstOffer(OfferEventDto dto)
    {
        var offer = dto.Offer;
        var first = EndlessOffersState.FirstOffer;
        if (offer == null || offer.Id != first)
        {
            Log.Warning("[EndlessOffersManager] This is not the first offer. Only the first offer can be bought. Offer id: "
                + offer?.Id + ". First offer id: " + first);
            return;
        }
        var name = offer.OfferedEntity.GetName(offer.Quantity);
        if (IsFree(offer))
        {
            Analytics.RecordEvent(new AnalyticsEvent("redeemedFreeOffer").Add("itemName", name));
        }
        else
        {
            if (CurrenciesState.GetCurrencyAmount(PebblesCurrency) < offer.CostInPebbles)
            {
                Log.Warning("[EndlessOffersManager] Not enough pebbles to buy this offer.");
                return;
            }
            PebblesCurrency.Spend(offer.CostInPebbles);
            Analytics.RecordEvent(new AnalyticsEvent("purchasedPaidOffer").Add("itemName", name).Add("price", offer.CostInPebbles));
        }
        // A grant the entity refuses still uses the offer up.
        offer.OfferedEntity.TryGrant(new GrantDto(offer.Quantity, GrantableSource.EndlessOffers));
        EndlessOffersState.RemoveFirstOffer();
        OfferReceivedEvent.Raise(new OfferEventDto { Offer = offer });
        SelectAndAddNewOffer();
    }

    /// <summary>Draws the next offer onto the end of the chain: paid with the chance of the current gap, else free.</summary>
    public void SelectAndAddNewOffer()
    {
        UpdateOfferSelectors();
        var r = Generator.Range(0, 100);
        var gap = EndlessOffersState.LastOfferNumber - EndlessOffersState.LastPaidOfferNumber;
        Offer offer;
        if (r < PaidChance(gap))
        {
            if (!PaidOfferSelector.TryGetItem(out offer))
            {
                Log.Warning("[EndlessOffersManager] Unable to select paid offer.");
                return;
            }
            EndlessOffersState.UpdateLastPaidOfferNumber(EndlessOffersState.LastOfferNumber + 1);
        }
        else if (!FreeOfferSelector.TryGetItem(out offer))
        {
            Log.Warning("[EndlessOffersManager] Unable to select free offer.");
            return;
        }
        EndlessOffersState.AddNewOffer(offer.Id);
    }

    /// <summary>The percent chance at <paramref name="gap"/>; a gap past the list's end keeps its last entry.</summary>
    public int PaidChance(int gap)
    {
        if (ProbabilityToSelectPaidOffer.Count == 0)
            return 0;
        return ProbabilityToSelectPaidOffer[Math.Clamp(gap, 0, ProbabilityToSelectPaidOffer.Count - 1)];
    }

    public static bool IsFree(Offer offer) => offer.CostInPebbles <= 0;

    /// <summary>Drops offers that cannot be granted now from both tables for good, then builds fresh selectors.</summary>
    public void UpdateOfferSelectors()
    {
        RemoveUngrantable(WeightedFreeOffersTable);
        RemoveUngrantable(WeightedPaidOffersTable);
        FreeOfferSelector = new WeightedOfferSelector(WeightedFreeOffersTable, Random);
        PaidOfferSelector = new WeightedOfferSelector(WeightedPaidOffersTable, Random);
    }

    private static void RemoveUngrantable(WeightedOffersTable table)
    {
        List<Offer>? gone = null;
        foreach (var entry in table)
        {
            if (!entry.Key.OfferedEntity.CanBeGranted(new GrantDto(entry.Key.Quantity, GrantableSource.EndlessOffers)))
                (gone ??= new List<Offer>()).Add(entry.Key);
        }
        if (gone == null)
            return;
        foreach (var offer in gone)
            table.Remove(offer);
    }
}
