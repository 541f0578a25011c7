namespace Tamsel.Engine.UI;

/// <summary>
/// A UI event on its way through the element tree. Event objects are pooled and reused: a handler must
/// not keep one after it returns.
/// </summary>
public abstract class EventBase
{
    private static int nextTypeId;

    /// <summary>The element the event is about (the one under the pointer, or the pointer's captor).</summary>
    public VisualElement? Target { get; internal set; }

    /// <summary>The element whose callback is running now.</summary>
    public VisualElement? CurrentTarget { get; internal set; }

    public PropagationPhase PropagationPhase { get; internal set; }

    /// <summary>Whether the event travels the trickle-down and bubble phases, or only reaches its target.</summary>
    public virtual bool Bubbles => true;

    public bool IsPropagationStopped { get; private set; }

    public bool IsImmediatePropagationStopped { get; private set; }

    /// <summary>Set by a handler to stop the toolkit's own response (a slider not moving, a list not selecting).</summary>
    public bool IsDefaultPrevented { get; private set; }

    internal abstract int EventTypeId { get; }

    /// <summary>No element after the current one hears the event (the others of this element still do).</summary>
    public void StopPropagation() => IsPropagationStopped = true;

    /// <summary>No further callback at all hears the event, not even the rest of this element's.</summary>
    public void StopImmediatePropagation()
    {
        IsPropagationStopped = true;
        IsImmediatePropagationStopped = true;
    }

    public void PreventDefault() => IsDefaultPrevented = true;

    internal virtual void Reset()
    {
        Target = null;
        CurrentTarget = null;
        PropagationPhase = PropagationPhase.None;
        IsPropagationStopped = false;
        IsImmediatePropagationStopped = false;
        IsDefaultPrevented = false;
    }

    internal static int NewTypeId() => Interlocked.Increment(ref nextTypeId);
}
