namespace Tamsel.Services.Store;

/// <summary>
/// A store that sells the catalog's products. It answers through the listener given to
/// <see cref="Initialize"/>, possibly some frames later, always on the main thread.
/// </summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<Product> products, IStoreListener listener);

    /// <summary>Starts buying <paramref name="product"/>; the outcome arrives as a processed purchase or a failure.</summary>
    void InitiatePurchase(Product product);
}
