namespace Tamsel.Content;

/// <summary>A request to give something to the player: how many units (for currencies, the amount) and from where.</summary>
public sealed class GrantDto
{
    public GrantDto(int quantity, GrantableSource source)
    {
        Quantity = quantity;
        Source = source;
    }

    public int Quantity { get; }

    public GrantableSource Source { get; }

    public override string ToString() => $"{Quantity} from {Source}";
}
