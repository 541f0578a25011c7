namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="ShopEventDto"/>.</summary>
public sealed class ShopEvent : GenericGameEvent<ShopEventDto>
{
    public ShopEvent(string name = "") : base(name)
    {
    }
}
