using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Services.Analytics;

namespace Tamsel.Services.Store;

/// <summary>
/// The game's side of the store: reads the product catalog "IAPProductCatalog" at creation, starts the
/// store with it, asks it to buy what the purchases menu picks, and pays out processed purchases in
/// pebbles. Until the store is ready <see cref="StoreController"/> is null and the menu shows
/// <see cref="Problem"/> instead of packs.
/// </summary>
public sealed class IAPManager : Component, IStoreListener
{
    public const string CatalogResourceName = "IAPProductCatalog";

    /// <summary>Where the catalog is read from; null means no catalog could be found.</summary>
    public Func<string?> LoadCatalogText { get; set; } = () => null;

    public IStoreService Store { get; set; } = new DesktopStoreService();

    public StoreController? StoreController { get; private set; }

    /// <summary>Raised once the store is ready.</summary>
    public GameEvent IAPStoreInitializedEvent { get; set; } = new("IAPStoreInitialized");

    /// <summary>Raised after a purchase failed; <see cref="LastPurchaseFailure"/> says why.</summary>
    public GameEvent IAPPurchaseFailedEvent { get; set; } = new("IAPPurchaseFailed");

    public Currency PebblesCurrency { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>Why the store is not available, for the player; empty while it is, or while it starts.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>What went wrong with the last purchase; None before any failure.</summary>
    public PurchaseFailureReason? LastPurchaseFailure { get; private set; }

    protected override void OnCreated()
    {
        Analytics.StartDataCollection();
        var text = LoadCatalogText();
        if (text == null)
        {
            Fail($"[IAPManager] request asset had no text: {CatalogResourceName}", "The shop's catalog is missing, so no pebble packs can be offered.");
            return;
        }
        if (!ProductCatalog.TryParse(text, out var products, out var error))
        {
            Fail($"[IAPManager] Error initializing IAP because of {error}.", "The shop's catalog could not be read, so no pebble packs can be offered.");
            return;
        }
        Store.Initialize(products, this);
    }

    /// <summary>Listener of the purchase channel of the menu.</summary>
    public void OnPurchaseProductEvent(ProductEventDto dto)
    {
        if (StoreController == null)
        {
            OnPurchaseFailed(dto.Product, PurchaseFailureReason.PurchasingUnavailable, Problem);
            return;
        }
        Store.InitiatePurchase(dto.Product);
    }

    public void OnInitialized(StoreController controller)
    {
        StoreController = controller;
        Problem = "";
        IAPStoreInitializedEvent.Raise();
    }

    public void OnInitializeFailed(string reason, string? message) =>
        Fail($"[IAPManager] Error initializing IAP because of {reason}." + (string.IsNullOrEmpty(message) ? "\r\nShow a message to the player depending on the error." : message),
            "The shop could not be opened just now.");

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        Log.Info($"[IAPManager] Processing the purchase of {product.Id}.");
        if (product.Payouts.Count != 1)
            Log.Error($"[IAPManager] Product misconfigured!! Should only have 1 payout but has {product.Payouts.Count}: {product.Id}");
        if (product.Payouts.Count == 0)
        {
            Log.Error("[IAPManager] Null payout definition for product: " + product.Id);
            return PurchaseProcessingResult.Pending;
        }
        // Halves go to the even number, as the store's own conversion does.
        var quantity = Convert.ToInt32(product.Payouts[0].Quantity);
        PebblesCurrency.TryGrant(new GrantDto(quantity, GrantableSource.Default));
        Analytics.RecordEvent(new AnalyticsEvent("purchasedPebbles").Add("quantity", quantity));
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string description)
    {
        Log.Error($"[IAPManager] Purchase failed for product {product.Id}. PurchaseFailureDescription: {description}");
        Log.Warning($"[IAPManager] Failed to purchase {product.Id} because {reason}");
        LastPurchaseFailure = reason;
        IAPPurchaseFailedEvent.Raise();
    }

    private void Fail(string log, string forPlayer)
    {
        Log.Warning(log);
        Problem = forPlayer;
    }
}
