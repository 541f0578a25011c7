using Tamsel.Content.Economy;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.EndlessOffers;
using Tamsel.Lib.Weighted;
using Tamsel.Time;

namespace Tamsel.Composition;

/// <summary>The premium economy: the endless offers' chain and tables, and the store's channels.</summary>
public sealed partial class GameAssets
{
    /// <summary>Reaching this level asks for a review.</summary>
    public const int ReviewLevel = 5;

    public EndlessOffersState EndlessOffers { get; private set; } = null!;

    /// <summary>The fresh chain comes at 06:00 local time, with the shops' restock.</summary>
    public DailyRepeatingSchedule EndlessOffersResetSchedule { get; private set; } = null!;

    public GameEvent RequestResetEndlessOffers { get; private set; } = null!;

    public OfferEvent BuyOffer { get; private set; } = null!;

    public OfferEvent OfferReceived { get; private set; } = null!;

    public ProductEvent PurchaseProduct { get; private set; } = null!;

    public GameEvent IAPStoreInitialized { get; private set; } = null!;

    public GameEvent IAPPurchaseFailed { get; private set; } = null!;

    /// <summary>Reads the store's product catalog; null when there is none. Tests put another in before the first scene.</summary>
    public Func<string?> ProductCatalogText { get; set; } = UI.Shell.GameUI.ReadShippedCatalog;

    [AssetInstaller(Order = 400)]
    private void InstallPremium()
    {
        EndlessOffers = new EndlessOffersState(State, Channel<GameEvent>("EndlessOffersReset"));
        AddState(EndlessOffers);
        EndlessOffersResetSchedule = new DailyRepeatingSchedule { Hour = 6, ShouldUseLocalTimezone = true };
        RequestResetEndlessOffers = Channel<GameEvent>("RequestResetEndlessOffers");
        BuyOffer = Channel<OfferEvent>("BuyOffer");
        OfferReceived = Channel<OfferEvent>("OfferReceived");
        PurchaseProduct = Channel<ProductEvent>("PurchaseProduct");
        IAPStoreInitialized = Channel<GameEvent>("IAPStoreInitialized");
        IAPPurchaseFailed = Channel<GameEvent>("IAPPurchaseFailed");
        // The player state asks for a review at its level through the shared channel.
        Player.RequestIAReview = Channel<GameEvent>("RequestIAReview");
        Player.LevelToRequestReview = ReviewLevel;
    }

    /// <summary>The offers of one kind (free or paid) with their authored weights, as a fresh table for a scene's manager.</summary>
    public WeightedOffersTable OffersTableOf(bool paid)
    {
        var table = new WeightedOffersTable();
        foreach (var offer in Content.Offers.Offers)
        {
            if ((offer.CostInPebbles > 0) == paid)
                table[offer] = offer.Weight;
        }
        return table;
    }
}
