namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="InventoryEventDto"/>.</summary>
public sealed class InventoryEvent : GenericGameEvent<InventoryEventDto>
{
    public InventoryEvent(string name = "") : base(name)
    {
    }
}
