namespace Tamsel.Services.Store;

/// <summary>How the store treats a product after it was bought.</summary>
public enum ProductType
{
    /// <summary>Can be bought again and again (pebble packs).</summary>
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
