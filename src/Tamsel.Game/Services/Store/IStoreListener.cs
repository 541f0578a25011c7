namespace Tamsel.Services.Store;

/// <summary>The answers of a store service, delivered on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(StoreController controller);

    void OnInitializeFailed(string reason, string? message);

    /// <summary>A purchase to pay out; the answer tells the store whether it is finished.</summary>
    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string description);
}
