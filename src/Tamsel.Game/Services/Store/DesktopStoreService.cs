namespace Tamsel.Services.Store;

/// <summary>
/// The store of the desktop edition: local and honest. The edition is free, so a purchase only asks
/// the player to confirm (the question says plainly that no money changes hands) and then pays out
/// through the same processing as a store purchase would.
/// </summary>
public sealed class DesktopStoreService : IStoreService
{
    /// <summary>The words of the confirmation.</summary>
    public const string ConfirmationText = "This edition of the game is free: no money changes hands. Take the pebbles?";

    private IStoreListener? listener;
    private StoreController? controller;
    private bool pending;

    /// <summary>Who asks the player; without one, every purchase is cancelled.</summary>
    public IPurchaseConfirmation? Confirmation { get; set; }

    public void Initialize(IReadOnlyList<Product> products, IStoreListener storeListener)
    {
        listener = storeListener;
        controller = new StoreController(products);
        storeListener.OnInitialized(controller);
    }

    public void InitiatePurchase(Product product)
    {
        if (listener == null || controller == null)
            return;
        var known = controller.WithId(product.Id);
        if (known == null)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable, "The product is not in the catalog.");
            return;
        }
        if (pending)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending, "Another purchase is waiting for its answer.");
            return;
        }
        if (Confirmation == null)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled, "Nobody could confirm the purchase.");
            return;
        }
        pending = true;
        Confirmation.Ask(known, () =>
        {
            pending = false;
            listener.ProcessPurchase(known);
        }, () =>
        {
            pending = false;
            listener.OnPurchaseFailed(known, PurchaseFailureReason.UserCancelled, "The player cancelled the purchase.");
        });
    }
}
