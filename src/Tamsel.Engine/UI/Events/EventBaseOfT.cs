namespace Tamsel.Engine.UI;

/// <summary>Base of every concrete event type: gives it a type id and a pool.</summary>
public abstract class EventBase<T> : EventBase where T : EventBase<T>, new()
{
    internal static readonly int TypeId = NewTypeId();

    private static readonly Stack<T> pool = new();

    internal override int EventTypeId => TypeId;

    /// <summary>An event from the pool, reset. Hand it back with <see cref="Release"/> after dispatch.</summary>
    internal static T Rent()
    {
        var evt = pool.Count > 0 ? pool.Pop() : new T();
        evt.Reset();
        return evt;
    }

    internal static void Release(T evt)
    {
        evt.Reset();
        if (pool.Count < 16)
            pool.Push(evt);
    }
}
