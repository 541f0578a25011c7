using Tamsel.Engine.UI;

namespace Tamsel.UI.ShopSeller;

/// <summary>The elements of one entry on a shop's shelf, looked up once; the screen fills it from its data.</summary>
public sealed class ShopEntryElement
{
    public ShopEntryElement(VisualElement root)
    {
        Root = root;
        Button = root.Q<Button>("Button")!;
        Icon = root.Q<Image>("Icon")!;
        IconBackground = root.Q("IconBackground")!;
        Price = root.Q<Label>("Price")!;
        PriceContainer = root.Q("PriceContainer")!;
        Quantity = root.Q<Label>("ItemQuantity")!;
    }

    public VisualElement Root { get; }

    public Button Button { get; }

    public Image Icon { get; }

    public VisualElement IconBackground { get; }

    public Label Price { get; }

    public VisualElement PriceContainer { get; }

    public Label Quantity { get; }

    /// <summary>What the entry shows (a shop entry or a backpack entry); none while hidden or empty.</summary>
    public object? Data { get; set; }

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";
}
