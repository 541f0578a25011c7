namespace Tamsel.Engine;

/// <summary>
/// A host-wide service that takes part in the frame (input, physics, UI, audio, drawing). Systems run
/// in the order they were added to the host. The frame is:
/// <list type="number">
/// <item>time advances;</item>
/// <item>pending component starts;</item>
/// <item><see cref="BeforeUpdate"/> of every system (input dispatch, pointer callbacks);</item>
/// <item>component updates, then sequence steps, then late updates;</item>
/// <item><see cref="AfterUpdate"/> of every system (collisions, UI layout and transitions);</item>
/// <item>destructions asked for during the frame, then a pending scene switch.</item>
/// </list>
/// Drawing happens after the frame, through the backend.
/// </summary>
public abstract class EngineSystem
{
    public GameHost Host { get; internal set; } = null!;

    protected internal virtual void OnAttached() { }

    protected internal virtual void BeforeUpdate() { }

    protected internal virtual void AfterUpdate() { }

    /// <summary>A new scene was built and brought to life.</summary>
    protected internal virtual void OnSceneLoaded(Scene scene) { }

    /// <summary>The scene is about to be torn down (its components still run).</summary>
    protected internal virtual void OnSceneUnloading(Scene scene) { }

    /// <summary>The host is shutting down.</summary>
    protected internal virtual void OnShutdown() { }
}
