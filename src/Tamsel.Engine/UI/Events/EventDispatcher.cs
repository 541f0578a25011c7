namespace Tamsel.Engine.UI;

/// <summary>
/// Sends an event through the tree: trickle-down callbacks from the root to the target's parent, then
/// the target's own callbacks (trickle-down ones first), then bubble callbacks from the parent back up
/// to the root. <see cref="EventBase.StopPropagation"/> ends the trip after the current element.
/// Pointer events skip elements that are disabled (themselves or through a parent).
/// </summary>
internal static class EventDispatcher
{
    private static readonly Stack<List<VisualElement>> pathPool = new();

    /// <summary>Dispatches a pooled event and returns it to the pool.</summary>
    public static void SendAndRelease<T>(T evt, VisualElement target) where T : EventBase<T>, new()
    {
        try
        {
            Send(evt, target);
        }
        finally
        {
            EventBase<T>.Release(evt);
        }
    }

    public static void Send<T>(T evt, VisualElement target) where T : EventBase<T>, new()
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
            pathPool.Push(path);
        }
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
