namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="ItemEvent"/> with its wired response.</summary>
public sealed class ItemEventListener : GenericGameEventListener<ItemEventDto>
{
}
