using Tamsel.Content.Items;

namespace Tamsel.Content.Upgrades;

/// <summary>
/// What receiving an upgrade item changes. An upgrade sets a size, it does not add to it: the item's
/// <see cref="Item.UpgradeUnits"/> is the new size.
/// </summary>
public abstract class UpgradeType : ContentAsset
{
    public abstract void ApplyUpgrade(Item item);
}
