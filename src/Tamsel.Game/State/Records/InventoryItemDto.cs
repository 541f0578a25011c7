namespace Tamsel.State.Records;

/// <summary>A held item and its quantity.</summary>
public sealed class InventoryItemDto
{
    public string? Id;
    public int Quantity;
}
