namespace Tamsel.Engine.UI;

/// <summary>
/// Sends events through one panel's tree: trickle-down callbacks from the root to the target's parent,
/// then the target's own callbacks (trickle-down ones first), then bubble callbacks from the parent back
/// up to the root. <see cref="EventBase.StopPropagation"/> ends the trip after the current element.
/// Pointer events skip elements that are disabled (themselves or through a parent).
/// </summary>
/// <remarks>
/// Each panel owns one dispatcher with its event and path pools, so panels driven from different threads
/// (tests running in parallel) never share a pool. Main thread of the panel only. Events sent from an
/// element that is on no panel go through <see cref="Detached"/>, which pools nothing.
/// </remarks>
internal sealed class EventDispatcher
{
    private const int PooledPerType = 16;

    private readonly bool pooling;
    private readonly Stack<List<VisualElement>> pathPool = new();
    private object?[] eventPools = new object?[16];

    public EventDispatcher()
        : this(pooling: true)
    {
    }

    private EventDispatcher(bool pooling) => this.pooling = pooling;

    /// <summary>A dispatcher for elements outside any panel: every event and path is new (rare, never per frame).</summary>
    public static EventDispatcher Detached { get; } = new(pooling: false);

    /// <summary>An event of type <typeparamref name="T"/>, reset. Hand it back through <see cref="SendAndRelease"/> or <see cref="Release"/>.</summary>
    public T Rent<T>() where T : EventBase<T>, new()
    {
        var pool = pooling ? PoolOf<T>() : null;
        var evt = pool is { Count: > 0 } ? pool.Pop() : new T();
        evt.Reset();
        return evt;
    }

    public void Release<T>(T evt) where T : EventBase<T>, new()
    {
        evt.Reset();
        if (pooling && PoolOf<T>() is { Count: < PooledPerType } pool)
            pool.Push(evt);
    }

    /// <summary>Dispatches a rented event and returns it to the pool.</summary>
    public void SendAndRelease<T>(T evt, VisualElement target) where T : EventBase<T>, new()
    {
        try
        {
            Send(evt, target);
        }
        finally
        {
            Release(evt);
        }
    }

    public void Send<T>(T evt, VisualElement target) where T : EventBase<T>, new()
    {
        evt.Target = target;
        var skipDisabled = evt is IPointerEvent;
        if (!evt.Bubbles)
        {
            InvokeAtTarget(evt, target, skipDisabled);
            evt.CurrentTarget = null;
            evt.PropagationPhase = PropagationPhase.None;
            return;
        }

        var path = pathPool.Count > 0 ? pathPool.Pop() : new List<VisualElement>(16);
        try
        {
            for (var e = target.Parent; e != null; e = e.Parent)
                path.Add(e);

            evt.PropagationPhase = PropagationPhase.TrickleDown;
            for (var i = path.Count - 1; i >= 0 && !evt.IsPropagationStopped; i--)
                Invoke(evt, path[i], TrickleDown.TrickleDown, skipDisabled);

            if (!evt.IsPropagationStopped)
                InvokeAtTarget(evt, target, skipDisabled);

            evt.PropagationPhase = PropagationPhase.BubbleUp;
            for (var i = 0; i < path.Count && !evt.IsPropagationStopped; i++)
                Invoke(evt, path[i], TrickleDown.NoTrickleDown, skipDisabled);
        }
        finally
        {
            evt.CurrentTarget = null;
            evt.PropagationPhase = PropagationPhase.None;
            path.Clear();
            if (pooling)
                pathPool.Push(path);
        }
    }

    private Stack<T> PoolOf<T>() where T : EventBase<T>, new()
    {
        var id = EventBase<T>.TypeId;
        if (id >= eventPools.Length)
            Array.Resize(ref eventPools, Math.Max(id + 1, eventPools.Length * 2));
        if (eventPools[id] is not Stack<T> pool)
        {
            pool = new Stack<T>(PooledPerType);
            eventPools[id] = pool;
        }
        return pool;
    }

    private static void InvokeAtTarget<T>(T evt, VisualElement target, bool skipDisabled) where T : EventBase<T>, new()
    {
        evt.PropagationPhase = PropagationPhase.AtTarget;
        Invoke(evt, target, TrickleDown.TrickleDown, skipDisabled);
        if (!evt.IsImmediatePropagationStopped)
            Invoke(evt, target, TrickleDown.NoTrickleDown, skipDisabled);
    }

    private static void Invoke<T>(T evt, VisualElement element, TrickleDown phase, bool skipDisabled) where T : EventBase<T>, new()
    {
        var callbacks = element.Callbacks;
        if (callbacks == null || callbacks.Count == 0)
            return;
        if (skipDisabled && !element.EnabledInHierarchy)
            return;
        evt.CurrentTarget = element;
        callbacks.Invoke(evt, phase);
    }
}
