namespace Tamsel.Events;

/// <summary>
/// A channel that carries one record of type <typeparamref name="T"/>; raised like <see cref="GameEvent"/>
/// (most recently registered listener first, synchronously, safe against self-deregistration).
/// </summary>
public abstract class GenericGameEvent<T>
{
    private readonly List<GenericGameEventListener<T>> listeners = new();

    protected GenericGameEvent(string name = "") => Name = name;

    public string Name { get; }

    public int ListenerCount => listeners.Count;

    public void Raise(T record)
    {
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count)
                continue;
            listeners[i].OnEventRaised(record);
        }
    }

    public void Register(GenericGameEventListener<T> listener) => listeners.Add(listener);

    public void Deregister(GenericGameEventListener<T> listener) => listeners.Remove(listener);

    public override string ToString() => Name;
}
