namespace Tamsel.Services.Store;

/// <summary>What the store says about a product for display: its title, description and price.</summary>
public sealed class ProductMetadata
{
    public string LocalizedTitle { get; set; } = "";

    public string LocalizedDescription { get; set; } = "";

    /// <summary>The price as the store formats it for the player, such as "€4.99".</summary>
    public string LocalizedPriceString { get; set; } = "";

    public decimal LocalizedPrice { get; set; }

    public string IsoCurrencyCode { get; set; } = "";
}
