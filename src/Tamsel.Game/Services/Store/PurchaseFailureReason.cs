namespace Tamsel.Services.Store;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    /// <summary>The player said no at the confirmation.</summary>
    UserCancelled,

    /// <summary>The store was not ready (its catalog could not be read).</summary>
    PurchasingUnavailable,

    /// <summary>The product is not in the catalog.</summary>
    ProductUnavailable,

    /// <summary>A purchase is already waiting for its answer.</summary>
    ExistingPurchasePending,
}
