namespace Tamsel.Services.Store;

/// <summary>The ready store: its products in catalog order, with their prices and descriptions.</summary>
public sealed class StoreController
{
    public StoreController(IReadOnlyList<Product> products) => Products = products;

    public IReadOnlyList<Product> Products { get; }

    public Product? WithId(string id)
    {
        foreach (var product in Products)
        {
            if (product.Id == id)
                return product;
        }
        return null;
    }
}
