namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="GameObjectEventDto"/>.</summary>
public sealed class GameObjectEvent : GenericGameEvent<GameObjectEventDto>
{
    public GameObjectEvent(string name = "") : base(name)
    {
    }
}
