namespace Tamsel.Content.Economy;

/// <summary>A shop: its look, its restock rhythm and its stock.</summary>
public sealed class Shop : HasGuid
{
    public string Name { get; set; } = "";

    /// <summary>Sprite of the shop's roof.</summary>
    public string Roof { get; set; } = "";

    /// <summary>Sprite of the shop's lower part.</summary>
    public string Bottom { get; set; } = "";

    public float RoofTopPosition { get; set; }

    public int RestockIntervalSeconds { get; set; }

    /// <summary>Most items offered at a time.</summary>
    public int MaxItems { get; set; }

    public List<ShopItem> Items { get; set; } = new();

    public List<PurchaseSequenceItems> PurchaseSequenceItems { get; set; } = new();
}
