using Tamsel.Engine;

namespace Tamsel.Content.Items;

/// <summary>Rarity of an item, stored on the item as an int from 0 to 4.</summary>
public static class ItemRarity
{
    public enum Rarity
    {
        Common = 0,
        Uncommon = 1,
        Rare = 2,
        Epic = 3,
        Legendary = 4,
    }

    /// <summary>The rarity for a stored value; anything outside 1 to 4 counts as <see cref="Rarity.Common"/>.</summary>
    public static Rarity GetRarity(int rarity) => rarity is >= 1 and <= 4 ? (Rarity)rarity : Rarity.Common;

    /// <summary>The rarity's name, such as "Legendary".</summary>
    public static string GetRarity(Rarity rarity) => rarity.ToString();

    /// <summary>The rarity whose name matches <paramref name="rarity"/> ignoring case; <see cref="Rarity.Common"/> otherwise, with an error line.</summary>
    public static Rarity GetRarity(string rarity)
    {
        foreach (var value in Enum.GetValues<Rarity>())
        {
            if (string.Equals(value.ToString(), rarity, StringComparison.OrdinalIgnoreCase))
                return value;
        }
        var parseError = $"Requested value '{rarity}' was not found.";
        Log.Error(string.Format("[ItemRarity] Unable to convert invalid string value to rarity. Got {0}. Exception {1}", rarity, parseError));
        return Rarity.Common;
    }
}
