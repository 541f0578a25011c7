/*
 * Holds one element's event handlers and calls those that match an event's type id and phase.
 * EventDispatcher calls Invoke for one phase at a time, and a handler may add or remove callbacks
 * while that walk runs. Such changes are only noted until the outermost Invoke ends, when Settle
 * applies them to the list.
 */
namespace Tamsel.Engine.UI;

/// <summary>The callbacks one element registered, with their event type and phase.</summary>
internal sealed class EventCallbackRegistry
{
    private readonly List<Entry> entries = new(2);

    // Callbacks registered while this element is being dispatched to are kept aside, so the list
    // being walked never changes under the walk.
    private int dispatchDepth;
    private List<Entry>? pendingAdds;
    private bool hasRemovals;

    public int Count => entries.Count;

    public void Add(int typeId, Delegate callback, TrickleDown phase)
    {
        // An entry marked Removed does not count as present, so a handler can be removed and added
        // again within one dispatch.
        if (Contains(typeId, callback, phase))
            return;
        var entry = new Entry(typeId, callback, phase);
        if (dispatchDepth > 0)
            (pendingAdds ??= new List<Entry>()).Add(entry);
        else
            entries.Add(entry);
    }

    public bool Remove(int typeId, Delegate callback, TrickleDown phase)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.TypeId == typeId && e.Phase == phase && e.Callback.Equals(callback) && !e.Removed)
            {
                if (dispatchDepth > 0)
                {
                    // Taking the entry out here would shift the later ones: with A, B, C and A
                    // removing itself at index 0, B would slide to 0 and the walk would go on at
                    // 1, skipping B.
                    entries[i] = e with { Removed = true };
                    hasRemovals = true;
                }
                else
                    entries.RemoveAt(i);
                return true;
            }
        }
        // A callback added during the current dispatch may still be waiting here, not yet in the
        // main list.
        if (pendingAdds != null)
        {
            var index = pendingAdds.FindIndex(e => e.TypeId == typeId && e.Phase == phase && e.Callback.Equals(callback));
            if (index >= 0)
            {
                pendingAdds.RemoveAt(index);
                return true;
            }
        }
        return false;
    }

    public bool Has(int typeId, TrickleDown phase)
    {
        foreach (var e in entries)
        {
            if (e.TypeId == typeId && e.Phase == phase && !e.Removed)
                return true;
        }
        return false;
    }

    /// <summary>Calls every callback of the event's type registered for <paramref name="phase"/>, in registration order.</summary>
    public void Invoke<T>(T evt, TrickleDown phase) where T : EventBase<T>, new()
    {
        // A counter, not a flag, because a handler can send another event to this element: the
        // inner Invoke goes from 2 back to 1 and must not settle the list under the outer walk.
        dispatchDepth++;
        try
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.TypeId != EventBase<T>.TypeId || e.Phase != phase || e.Removed)
                    continue;
                ((EventCallback<T>)e.Callback)(evt);
                if (evt.IsImmediatePropagationStopped)
                    break;
            }
        }
        finally
        {
            dispatchDepth--;
            if (dispatchDepth == 0)
                Settle();
        }
    }

    private bool Contains(int typeId, Delegate callback, TrickleDown phase)
    {
        foreach (var e in entries)
        {
            if (e.TypeId == typeId && e.Phase == phase && !e.Removed && e.Callback.Equals(callback))
                return true;
        }
        return false;
    }

    private void Settle()
    {
        if (hasRemovals)
        {
            // Removals go first, then additions at the end: A, B with A removed and added again
            // becomes B, A.
            entries.RemoveAll(static e => e.Removed);
            hasRemovals = false;
        }
        if (pendingAdds is { Count: > 0 })
        {
            entries.AddRange(pendingAdds);
            pendingAdds.Clear();
        }
    }

    private readonly record struct Entry(int TypeId, Delegate Callback, TrickleDown Phase, bool Removed = false);
}
