using Tamsel.Content.Items;
using Tamsel.Engine.UI;

namespace Tamsel.UI.Common;

/// <summary>
/// The item part of a details panel or a quantity dialog: the "Header" in the rarity colour, the
/// "Name", the "Icon" on its rarity "IconBackground", the "Description" and the held "ItemQuantity"
/// (each one optional in a given panel).
/// </summary>
public sealed class ItemCard
{
    private readonly VisualElement? header;
    private readonly Label? name;
    private readonly Image? icon;
    private readonly VisualElement? iconBackground;
    private readonly Label? description;
    private readonly Label? quantity;

    public ItemCard(VisualElement panel)
    {
        header = panel.Q("Header");
        name = panel.Q<Label>("Name");
        icon = panel.Q<Image>("Icon");
        iconBackground = panel.Q("IconBackground");
        description = panel.Q<Label>("Description");
        quantity = panel.Q<Label>("ItemQuantity");
    }

    public void Show(Item item, int held = 0)
    {
        if (header != null)
            header.Style.BackgroundColor = ItemRarityLooks.GetItemRarityColor(item);
        if (name != null)
            name.Text = item.GetName(1);
        if (icon != null)
            icon.SpriteName = item.Icon;
        if (iconBackground != null)
            iconBackground.Style.BackgroundImage = BackgroundImage.FromName(ItemRarityLooks.GetItemRarityBackground(item));
        if (description != null)
            description.Text = item.Description;
        if (quantity != null)
            quantity.Text = held.ToString();
    }
}
