using Microsoft.Xna.Framework;
using Tamsel.Content.Items;

namespace Tamsel.UI.Common;

/// <summary>The rarity colours and backgrounds of item details, shared by every screen that shows an item.</summary>
public static class ItemRarityLooks
{
    public static readonly Color CommonColor = new(0x8a, 0x9b, 0xa3);
    public static readonly Color UncommonColor = new(0x6a, 0xb0, 0x4c);
    public static readonly Color RareColor = new(0x3f, 0x8f, 0xd1);
    public static readonly Color EpicColor = new(0x9b, 0x5f, 0xc7);
    public static readonly Color LegendaryColor = new(0xe8, 0x9b, 0x2a);

    private static readonly string[] rarityBackgrounds =
    {
        "ui/rarity/background_common",
        "ui/rarity/background_uncommon",
        "ui/rarity/background_rare",
        "ui/rarity/background_epic",
        "ui/rarity/background_legendary",
    };

    /// <summary>Rarity 1 to 4 have colours of their own; anything else looks common.</summary>
    public static Color GetItemRarityColor(Item item) => ItemRarity.GetRarity(item.Rarity) switch
    {
        ItemRarity.Rarity.Uncommon => UncommonColor,
        ItemRarity.Rarity.Rare => RareColor,
        ItemRarity.Rarity.Epic => EpicColor,
        ItemRarity.Rarity.Legendary => LegendaryColor,
        _ => CommonColor,
    };

    /// <summary>The sprite behind the item's icon in its details.</summary>
    public static string GetItemRarityBackground(Item item) => rarityBackgrounds[(int)ItemRarity.GetRarity(item.Rarity)];
}
