namespace Tamsel.State.Records;

/// <summary>Every shop's stock.</summary>
public sealed class ShopsStateDto
{
    public List<ShopDto> Shops = new();
}
