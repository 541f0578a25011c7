/*
 * Fixes the weighted draw to ShopItem; a null random makes the base use the engine's shared
 * generator.
 */
using Tamsel.Engine.Platform;
using Tamsel.Content.Economy;

namespace Tamsel.Lib.Weighted;

/// <summary>Draws from a <see cref="WeightedShopItemTable"/>.</summary>
public sealed class WeightedShopItemSelector : WeightedSelector<ShopItem>
{
    public WeightedShopItemSelector(WeightedShopItemTable table, UniformRandom? random = null) : base(table, random)
    {
    }
}
