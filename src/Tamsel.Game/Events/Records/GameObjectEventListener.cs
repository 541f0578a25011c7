namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="GameObjectEvent"/> with its wired response.</summary>
public sealed class GameObjectEventListener : GenericGameEventListener<GameObjectEventDto>
{
}
