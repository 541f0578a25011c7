namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="InventoryEvent"/> with its wired response.</summary>
public sealed class InventoryEventListener : GenericGameEventListener<InventoryEventDto>
{
}
