using Tamsel.Content.Items;

namespace Tamsel.Events.Records;

/// <summary>Units of an item moving: granted, bought, sold, consumed, given away. Carries the channel it travels on.</summary>
public sealed class ItemEventDto : BaseGameEventDto
{
    /// <summary>The channel the record was raised on.</summary>
    public ItemEvent ItemEvent { get; set; } = null!;

    public Item Item { get; set; } = null!;

    public int Quantity { get; set; }

    /// <summary>The total price or proceeds in currency; 0 for a grant.</summary>
    public int CurrencyAmount { get; set; }
}
