/*
 * Ties a scene component to a channel: enabling registers it, each raise invokes Response, and
 * disabling or destroying deregisters it.
 */
using Tamsel.Engine;

namespace Tamsel.Events;

/// <summary>Scene component that answers a <see cref="GameEvent"/> with its wired response while enabled.</summary>
public class GameEventListener : Component
{
    public GameEventListener()
    {
    }

    public GameEventListener(GameEvent gameEvent, Action? response = null)
    {
        GameEvent = gameEvent;
        if (response != null)
            Response.Add(response);
    }

    /// <summary>
    /// Assign before enabling; OnDisabled deregisters from the current value, so a swap while
    /// enabled leaves the old channel calling this listener.
    /// </summary>
    public GameEvent? GameEvent { get; set; }

    public CallbackList Response { get; } = new();

    public virtual void OnEventRaised() => Response.Invoke();

    protected override void OnEnabled() => GameEvent?.Register(this);

    protected override void OnDisabled() => GameEvent?.Deregister(this);

    /// <summary>
    /// After OnDisabled has deregistered it, this finds no entry and changes nothing.
    /// </summary>
    protected override void OnDestroyed() => GameEvent?.Deregister(this);
}
