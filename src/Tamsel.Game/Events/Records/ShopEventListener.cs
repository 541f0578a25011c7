namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="ShopEvent"/> with its wired response.</summary>
public sealed class ShopEventListener : GenericGameEventListener<ShopEventDto>
{
}
