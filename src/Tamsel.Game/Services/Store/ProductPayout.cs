namespace Tamsel.Services.Store;

/// <summary>What one purchase of a product gives, as the catalog lists it (for a pebbles pack: the number of pebbles).</summary>
public sealed class ProductPayout
{
    public string Type { get; set; } = "";

    public string Subtype { get; set; } = "";

    public double Quantity { get; set; }

    public string Data { get; set; } = "";
}
