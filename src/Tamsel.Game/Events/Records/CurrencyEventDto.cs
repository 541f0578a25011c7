using Tamsel.Content.Economy;

namespace Tamsel.Events.Records;

/// <summary>An amount of a currency received or spent.</summary>
public sealed class CurrencyEventDto : BaseGameEventDto
{
    public Currency Currency { get; set; } = null!;

    public int Quantity { get; set; }
}
