namespace Tamsel.Engine.UI;

public partial class VisualElement
{
    internal EventCallbackRegistry? Callbacks { get; private set; }

    /// <summary>
    /// Calls <paramref name="callback"/> for events of type <typeparamref name="TEvent"/> that reach this
    /// element: at the target and on the way back up by default, or on the way down from the root with
    /// <see cref="TrickleDown.TrickleDown"/>. Registering the same callback twice for a phase does nothing.
    /// </summary>
    public void RegisterCallback<TEvent>(EventCallback<TEvent> callback, TrickleDown useTrickleDown = TrickleDown.NoTrickleDown)
        where TEvent : EventBase<TEvent>, new()
    {
        ArgumentNullException.ThrowIfNull(callback);
        (Callbacks ??= new EventCallbackRegistry()).Add(EventBase<TEvent>.TypeId, callback, useTrickleDown);
    }

    /// <summary>Removes a callback registered for the same event type and phase; false when it was not there.</summary>
    public bool UnregisterCallback<TEvent>(EventCallback<TEvent> callback, TrickleDown useTrickleDown = TrickleDown.NoTrickleDown)
        where TEvent : EventBase<TEvent>, new() =>
        Callbacks?.Remove(EventBase<TEvent>.TypeId, callback, useTrickleDown) ?? false;

    /// <summary>Sends the pointer's later events to this element, wherever the pointer goes, until released.</summary>
    public void CapturePointer(int pointerId) => Panel?.CapturePointer(pointerId, this);

    public void ReleasePointer(int pointerId) => Panel?.ReleasePointer(pointerId, this);

    public bool HasPointerCapture(int pointerId) => Panel != null && Panel.GetCapturingElement(pointerId) == this;

    /// <summary>The dispatcher of this element's panel (its pools), or the unpooled one while the element is on no panel.</summary>
    internal EventDispatcher Dispatcher => Panel?.Dispatcher ?? EventDispatcher.Detached;

    /// <summary>Sends an event rented from <see cref="Dispatcher"/> from this element through the tree (trickle-down, target, bubble).</summary>
    internal void SendEvent<TEvent>(TEvent evt) where TEvent : EventBase<TEvent>, new() => Dispatcher.SendAndRelease(evt, this);
}
