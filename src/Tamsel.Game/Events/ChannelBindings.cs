using Tamsel.Engine;

namespace Tamsel.Events;

/// <summary>
/// Binds a channel to a response on a scene object, the way a scene wires a listener component: the
/// response runs while the object is active, and the binding goes with the object.
/// </summary>
public static class ChannelBindings
{
    public static GenericGameEventListener<T> Listen<T>(this SceneObject owner, GenericGameEvent<T> channel, Action<T> response)
    {
        var listener = owner.AddComponent(new BoundListener<T> { GameEvent = channel });
        listener.Response!.Add(response);
        return listener;
    }

    public static GameEventListener Listen(this SceneObject owner, GameEvent channel, Action response) =>
        owner.AddComponent(new GameEventListener(channel, response));

    private sealed class BoundListener<T> : GenericGameEventListener<T>
    {
    }
}
