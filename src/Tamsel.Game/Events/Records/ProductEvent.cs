namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="ProductEventDto"/>.</summary>
public sealed class ProductEvent : GenericGameEvent<ProductEventDto>
{
    public ProductEvent(string name = "") : base(name)
    {
    }
}
