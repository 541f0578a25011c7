/*
 * Holds one shop's stock list and restock values; ShopsStateDto keeps these records in a list.
 */
namespace Tamsel.State.Records;

/// <summary>One shop's stock and restocks.</summary>
public sealed class ShopDto
{
    public string? ShopId;
    public long NextRestockTimestampUnixSeconds;
    public List<ShopItemDto> ShopItems = new();
    public int DailyBoughtRestockCount;
    public int RestockCost;
}
