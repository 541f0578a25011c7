namespace Tamsel.Content.Economy;

/// <summary>Shop items that must be bought in the listed order (each appears once the one before it has been bought).</summary>
public sealed class PurchaseSequenceItems : ContentAsset
{
    public List<ShopItem> Items { get; set; } = new();
}
