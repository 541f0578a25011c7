namespace Tamsel.Events;

/// <summary>
/// A parameterless channel (data asset). Raising it calls every registered listener synchronously,
/// the most recently registered first; a listener may leave the channel from inside its response.
/// </summary>
public class GameEvent
{
    private readonly List<GameEventListener> listeners = new();

    public GameEvent(string name = "") => Name = name;

    /// <summary>Asset name, for logs.</summary>
    public string Name { get; }

    public int ListenerCount => listeners.Count;

    public void Raise()
    {
        // The list is read again at every step, so a listener that deregisters itself does not
        // make the walk skip or repeat anyone.
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count)
                continue;
            listeners[i].OnEventRaised();
        }
    }

    /// <summary>Appends the listener; registering twice means being called twice.</summary>
    public void Register(GameEventListener listener) => listeners.Add(listener);

    /// <summary>Removes the first occurrence; nothing happens when the listener is absent.</summary>
    public void Deregister(GameEventListener listener) => listeners.Remove(listener);

    public override string ToString() => Name;
}
