namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="ItemEventDto"/>.</summary>
public sealed class ItemEvent : GenericGameEvent<ItemEventDto>
{
    public ItemEvent(string name = "") : base(name)
    {
    }
}
