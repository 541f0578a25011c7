namespace Tamsel.Services.Store;

/// <summary>What the game answers the store after processing a purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Paid out: the store may close the purchase.</summary>
    Complete,

    /// <summary>Not paid out yet: the store keeps the purchase open and offers it again later.</summary>
    Pending,
}
