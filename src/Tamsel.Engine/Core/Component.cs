using System.Collections;
using Tamsel.Engine.Sequences;

namespace Tamsel.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>.
/// </summary>
/// <remarks>
/// Lifecycle, in this order for each component:
/// <list type="number">
/// <item><see cref="OnCreated"/> — once, when its object is first active in a live scene (for a scene
/// being loaded: after every object of the scene was built and wired).</item>
/// <item><see cref="OnEnabled"/> — each time it becomes enabled and its object active.</item>
/// <item><see cref="OnStarted"/> — once, at the start of the first frame after it was first enabled,
/// before any <see cref="IUpdatable.OnUpdate"/> of that frame.</item>
/// <item><see cref="IUpdatable.OnUpdate"/> and <see cref="ILateUpdatable.OnLateUpdate"/> — every frame
/// while enabled, only for components that implement those interfaces (idle components cost nothing).</item>
/// <item><see cref="OnDisabled"/> — each time it stops being enabled or active.</item>
/// <item><see cref="OnDestroyed"/> — once, when the object is destroyed or its scene replaced.</item>
/// </list>
/// Across components the calls run by <see cref="ExecutionOrderAttribute"/> and then build order.
/// Application notifications (<see cref="OnFocusChanged"/>, <see cref="OnPauseChanged"/>,
/// <see cref="OnQuit"/>) reach every enabled component in the same order. Pointer callbacks reach
/// components of the object hit by the pointer (see the engine's input system), and only when the UI
/// did not take the pointer first. Sequences and scheduled calls started by a component stop when its
/// object is deactivated or destroyed.
/// </remarks>
public abstract class Component
{
    private static long nextBuildIndex;

    private readonly List<SequenceRunner.Running> sequences = new();
    private bool enabledSelf = true;
    private bool isRunning;

    protected Component()
    {
        BuildIndex = Interlocked.Increment(ref nextBuildIndex);
        ExecutionOrder = ExecutionOrders.Of(GetType());
    }

    /// <summary>The object this component belongs to. Set by <see cref="SceneObject.AddComponent{T}(T)"/>.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The host of the scene the object lives in.</summary>
    public GameHost Host => SceneObject.Scene?.Host ?? throw new InvalidOperationException($"[{GetType().Name}] The component's object is not in a scene.");

    public FrameTime Time => Host.Time;

    /// <summary>Whether this component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            SceneObject?.Scene?.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in a live scene: its callbacks are running.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    public bool IsDestroyed { get; internal set; }

    internal long BuildIndex { get; }

    internal int ExecutionOrder { get; }

    internal bool IsCreated { get; set; }

    /// <summary>
    /// Whether the lifecycle treats the component as running (enabled on an active object of a live
    /// scene). Engine parts in this assembly (renderers, colliders, audio sources, cameras) hear
    /// every change through <see cref="OnRunningChanged"/>, before OnEnabled and after OnDisabled, so
    /// their registration never depends on a subclass remembering to call a base method.
    /// </summary>
    internal bool IsRunning
    {
        get => isRunning;
        set
        {
            if (isRunning == value)
                return;
            isRunning = value;
            OnRunningChanged(value);
        }
    }

    internal bool IsStarted { get; set; }

    internal bool StartQueued { get; set; }

    internal List<SequenceRunner.Running> Sequences => sequences;

    /// <summary>Engine hook: the component started (true) or stopped (false) running. See <see cref="IsRunning"/>.</summary>
    private protected virtual void OnRunningChanged(bool running) { }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The application was paused (true, e.g. minimised) or resumed (false).</summary>
    protected internal virtual void OnPauseChanged(bool paused) { }

    /// <summary>The application is about to quit; the scene is destroyed right after.</summary>
    protected internal virtual void OnQuit() { }

    internal void InvokeCreated() => OnCreated();

    internal void InvokeEnabled() => OnEnabled();

    internal void InvokeStarted() => OnStarted();

    internal void InvokeDisabled() => OnDisabled();

    internal void InvokeDestroyed() => OnDestroyed();

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs synchronously up to its first wait,
    /// then continues on later frames after the per-frame updates.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator sequence) => Host.Sequences.Start(this, sequence);

    /// <summary>Stops one of this component's sequences; a finished or foreign handle is ignored.</summary>
    public void StopSequence(SequenceHandle? handle)
    {
        if (handle != null && handle.Owner == this)
            handle.Stop();
    }

    /// <summary>Stops every sequence and scheduled call this component started.</summary>
    public void StopAllSequences() => SequenceRunner.StopAllOf(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delaySeconds"/> of game time.</summary>
    public SequenceHandle Schedule(Action action, float delaySeconds) =>
        StartSequence(ScheduledCalls.Once(action, delaySeconds));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/>, then every <paramref name="intervalSeconds"/>.</summary>
    public SequenceHandle ScheduleRepeating(Action action, float delaySeconds, float intervalSeconds) =>
        StartSequence(ScheduledCalls.Repeating(action, delaySeconds, intervalSeconds));

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}

/// <summary>Opt-in per-frame work, called after every component's start of the frame.</summary>
public interface IUpdatable
{
    void OnUpdate();
}

/// <summary>Opt-in per-frame work that runs after every update and sequence step of the frame.</summary>
public interface ILateUpdatable
{
    void OnLateUpdate();
}

internal static class ExecutionOrders
{
    private static readonly Dictionary<Type, int> cache = new();

    public static int Of(Type type)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(type, out var order))
            {
                var attribute = (ExecutionOrderAttribute?)Attribute.GetCustomAttribute(type, typeof(ExecutionOrderAttribute), inherit: true);
                order = attribute?.Order ?? 0;
                cache[type] = order;
            }
            return order;
        }
    }
}
