namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="ProductEvent"/> with its wired response.</summary>
public sealed class ProductEventListener : GenericGameEventListener<ProductEventDto>
{
}
