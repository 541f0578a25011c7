using Tamsel.Content.Economy;

namespace Tamsel.Content.Items;

/// <summary>An item that turns into <see cref="SellCost"/> units of its currency per unit when received, and never enters an inventory.</summary>
public sealed class CurrencyItem : Item
{
    public Currency Currency { get; set; } = null!;
}
