namespace Tamsel.Services.Store;

/// <summary>A product of the store's catalog (a pebbles pack), with its payouts and display details.</summary>
public sealed class Product
{
    /// <summary>The catalog id of the product.</summary>
    public string Id { get; set; } = "";

    public ProductType Type { get; set; }

    /// <summary>The product's id in each named store.</summary>
    public Dictionary<string, string> StoreIds { get; set; } = new();

    public List<ProductPayout> Payouts { get; set; } = new();

    public ProductMetadata Metadata { get; set; } = new();

    public override string ToString() => Id;
}
