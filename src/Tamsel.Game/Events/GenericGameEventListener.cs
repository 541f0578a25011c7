using Tamsel.Engine;

namespace Tamsel.Events;

/// <summary>Scene component that answers a <see cref="GenericGameEvent{T}"/> with its wired response while enabled.</summary>
public abstract class GenericGameEventListener<T> : Component
{
    public GenericGameEvent<T>? GameEvent { get; set; }

    /// <summary>The calls made with the record; null means the listener does nothing.</summary>
    public CallbackList<T>? Response { get; set; } = new();

    public virtual void OnEventRaised(T record) => Response?.Invoke(record);

    protected override void OnEnabled() => GameEvent?.Register(this);

    protected override void OnDisabled() => GameEvent?.Deregister(this);

    protected override void OnDestroyed() => GameEvent?.Deregister(this);
}
