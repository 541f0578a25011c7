namespace Tamsel.State.Records;

/// <summary>One offered shop item. Its constructor sets nothing.</summary>
public sealed class ShopItemDto
{
    public string? Id;
    public int QuantityLeft;
    public long NextRestockTimestampUnixSeconds;
}
