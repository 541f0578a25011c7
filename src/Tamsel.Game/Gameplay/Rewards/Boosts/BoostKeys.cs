namespace Tamsel.Gameplay.Rewards.Boosts;

/// <summary>Content keys of the three boosts, for the features whose effect each one improves.</summary>
public static class BoostKeys
{
    /// <summary>Expeditions take less time, by its factor in percent.</summary>
    public const string Expeditions = "expeditions_boost";

    /// <summary>Garden plants bear more, by its factor in percent.</summary>
    public const string Garden = "garden_boost";

    /// <summary>Shops restock for free, its factor times a day.</summary>
    public const string Shop = "shop_boost";
}
