/*
 * Drives each component through created, enabled, started, updated, disabled and destroyed by
 * comparing its state flags with its object's current state. GoLive, Register and RefreshHierarchy
 * all lead into Refresh, which makes whatever transition is due and queues a first start. Each
 * frame the host calls RunPendingStarts, RunUpdates, RunLateUpdates and then, if anything is
 * queued, ProcessDestroys. Running components sit in sorted lists that are copied to arrays when
 * they have changed, so a callback may enable or disable components while a pass walks its array.
 * Suspend and Resume bracket the building of a copy, and RefreshHierarchy must follow to bring
 * that copy to life.
 */
using System.Buffers;
using Tamsel.Engine.Sequences;

namespace Tamsel.Engine;

/// <summary>
/// Runs the lifecycle of every component of one scene in a fixed order: execution order of the type,
/// then build order. Keeps the per-frame lists so that a steady frame allocates nothing.
/// </summary>
internal sealed class SceneLifecycle
{
    private readonly Scene scene;
    private readonly List<Component> all = new();
    private readonly List<Component> updatables = new();
    private readonly List<Component> lateUpdatables = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<SceneObject> pendingObjectDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    /// <summary>
    /// Only the first updateCount entries count; the array may be longer than the list it was
    /// copied from.
    /// </summary>
    private Component[] updateIteration = Array.Empty<Component>();
    private Component[] lateIteration = Array.Empty<Component>();
    private int updateCount;
    private int lateCount;
    private bool updatesDirty;
    private bool latesDirty;
    /// <summary>
    /// A counter, not a flag, so a template that instantiates another keeps the outer copy held:
    /// depth goes 1, 2, 1, and nothing runs until it is back at 0.
    /// </summary>
    private int suspendDepth;

    public SceneLifecycle(Scene scene) => this.scene = scene;

    public bool IsLive { get; private set; }

    public bool IsTornDown { get; private set; }

    private GameHost Host => scene.Host;

    public void Suspend() => suspendDepth++;

    public void Resume() => suspendDepth--;

    public void Register(Component component)
    {
        // Listed even while nothing may run, so that GoLive finds components added during the
        // build.
        InsertSorted(all, component);
        if (CanRun)
            Refresh(component);
    }

    /// <summary>
    /// Lets go of a component that moves to another scene, keeping its state (created, running,
    /// started): no lifecycle call runs.
    /// </summary>
    public void Release(Component component)
    {
        all.Remove(component);
        RemoveFromFrameLists(component);
        // StartQueued stays true here; Adopt reads it to queue the start again in the new scene.
        pendingStarts.Remove(component);
    }

    /// <summary>Takes over a component released by another scene, in its state.</summary>
    public void Adopt(Component component)
    {
        InsertSorted(all, component);
        if (component.IsRunning)
            AddToFrameLists(component);
        if (component.StartQueued)
            pendingStarts.Add(component);
    }

    /// <summary>Brings every component of the built scene to life, in order.</summary>
    public void GoLive()
    {
        // Must come before the loop, since Refresh returns at once while CanRun is false. It also
        // lets a component added by a creation callback be refreshed by Register, as the copied
        // array does not hold it.
        IsLive = true;
        foreach (var component in all.ToArray())
            Refresh(component);
    }

    public void RefreshHierarchy(SceneObject root)
    {
        if (!CanRun)
            return;
        // Components may add components while we walk; walk a copy of this object's list. The copies
        // are rented, so switching pooled objects on and off during play makes no garbage.
        var count = root.Components.Count;
        // A rented array can be longer than asked for, so the loops stop at count and not at its
        // length.
        var own = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
                own[i] = root.Components[i];
            for (var i = 0; i < count; i++)
                Refresh(own[i]);
        }
        finally
        {
            // Clearing keeps the shared pool from holding on to components after they are
            // destroyed.
            ArrayPool<Component>.Shared.Return(own, clearArray: true);
        }
        // Read after this object's own components have run, so children they added or removed are
        // taken into account.
        var children = root.Transform.Children;
        var childCount = children.Count;
        var copies = ArrayPool<Transform>.Shared.Rent(childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
                copies[i] = children[i];
            for (var i = 0; i < childCount; i++)
                RefreshHierarchy(copies[i].SceneObject);
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(copies, clearArray: true);
        }
    }

    /// <summary>
    /// Acts only on a difference between flags and state, so a repeated call makes no second
    /// transition. A new enabled component on an active object is created, listed, queued for its
    /// start and enabled in one call; a disabled one is only created.
    /// </summary>
    public void Refresh(Component component)
    {
        if (!CanRun || component.IsDestroyed)
            return;
        var sceneObject = component.SceneObject;
        // The object moved on while this scene walked its components (kept across loads by a
        // component before this one, in its creation): the scene it lives in now brings it to life.
        if (sceneObject.Scene != scene && sceneObject.Scene is { } now)
        {
            now.Lifecycle.Refresh(component);
            return;
        }
        var objectActive = sceneObject.ActiveInHierarchy && sceneObject.Scene == scene;
        if (objectActive && !component.IsCreated)
        {
            // Set before the callback, so a nested Refresh from inside it cannot create the
            // component twice.
            component.IsCreated = true;
            Guard(component, static c => c.InvokeCreated());
            if (component.IsDestroyed)
                return;
            // The creation callback may have switched the object off or moved it, so the earlier
            // answer is stale.
            objectActive = sceneObject.ActiveInHierarchy && sceneObject.Scene == scene;
        }

        var shouldRun = objectActive && component.Enabled && component.IsCreated && !component.IsDestroyed;
        if (shouldRun && !component.IsRunning)
        {
            // Flag and lists are settled before the enabled callback. If that callback disables
            // the component, the nested Refresh sees it running and undoes all of this properly.
            component.IsRunning = true;
            AddToFrameLists(component);
            // Switching off and on again before the start leaves the first queue entry in place,
            // so no second one is added.
            if (!component.IsStarted && !component.StartQueued)
            {
                component.StartQueued = true;
                pendingStarts.Add(component);
            }
            Guard(component, static c => c.InvokeEnabled());
        }
        else if (!shouldRun && component.IsRunning)
        {
            component.IsRunning = false;
            RemoveFromFrameLists(component);
            Guard(component, static c => c.InvokeDisabled());
        }

        // Disabling only the component leaves its sequences running; they stop when the object
        // itself is inactive.
        if (!objectActive)
            SequenceRunner.StopAllOf(component);
    }

    public void RunPendingStarts()
    {
        // Count is read anew each time round, so a start queued by another start callback still
        // runs in this pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            // Cleared even when the start is skipped, so a component that was off at this moment
            // is queued again when next enabled.
            component.StartQueued = false;
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                Guard(component, static c => c.InvokeStarted());
            }
        }
        pendingStarts.Clear();
    }

    public void RunUpdates()
    {
        if (updatesDirty)
        {
            updateCount = Snapshot(updatables, ref updateIteration);
            updatesDirty = false;
        }
        for (var i = 0; i < updateCount; i++)
        {
            var component = updateIteration[i];
            // The array can hold a component that was stopped earlier in this same pass, or one
            // enabled after this frame's starts ran, which waits for its start next frame.
            if (!component.IsRunning || !component.IsStarted)
                continue;
            try
            {
                ((IUpdatable)component).OnUpdate();
            }
            catch (Exception e) when (Host.CatchComponentExceptions)
            {
                Host.ReportComponentException(component, e);
            }
        }
    }

    public void RunLateUpdates()
    {
        // Taken after the updates, so it includes components enabled by them, though those not yet
        // started are skipped below.
        if (latesDirty)
        {
            lateCount = Snapshot(lateUpdatables, ref lateIteration);
            latesDirty = false;
        }
        for (var i = 0; i < lateCount; i++)
        {
            var component = lateIteration[i];
            if (!component.IsRunning || !component.IsStarted)
                continue;
            try
            {
                ((ILateUpdatable)component).OnLateUpdate();
            }
            catch (Exception e) when (Host.CatchComponentExceptions)
            {
                Host.ReportComponentException(component, e);
            }
        }
    }

    /// <summary>Calls <paramref name="notify"/> on every running component, in order.</summary>
    public void Broadcast(Action<Component> notify)
    {
        // Walks a copy because a callback may add or destroy components; the running check is made
        // just before each call.
        foreach (var component in all.ToArray())
        {
            if (component.IsRunning)
                Guard(component, notify);
        }
    }

    public void QueueDestroy(SceneObject sceneObject)
    {
        // Only the object is marked now. Its components keep running until ProcessDestroys reaches
        // them.
        sceneObject.IsDestroyed = true;
        pendingObjectDestroys.Add(sceneObject);
    }

    public void QueueDestroy(Component component) => pendingComponentDestroys.Add(component);

    public bool HasPendingDestroys => pendingObjectDestroys.Count > 0 || pendingComponentDestroys.Count > 0;

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    public void ProcessDestroys()
    {
        for (var i = 0; i < pendingComponentDestroys.Count; i++)
        {
            var component = pendingComponentDestroys[i];
            // The same component may have been queued more than once.
            if (component.IsDestroyed)
                continue;
            DestroyComponentNow(component);
            component.SceneObject.RemoveDestroyedComponents();
        }
        pendingComponentDestroys.Clear();

        for (var i = 0; i < pendingObjectDestroys.Count; i++)
        {
            var sceneObject = pendingObjectDestroys[i];
            // An object queued twice, or already destroyed along with its parent, has no scene any
            // more and is passed over.
            if (sceneObject.Scene != scene)
                continue;
            // The callbacks run while the object still has its scene and parent; DetachTree comes
            // last because it clears the scene.
            DestroyTree(sceneObject);
            sceneObject.Transform.DetachFromParentForDestroy();
            scene.RemoveRoot(sceneObject);
            DetachTree(sceneObject);
        }
        pendingObjectDestroys.Clear();
    }

    /// <summary>
    /// Ends the scene: every running component is disabled, then every created component destroyed,
    /// each pass in order. Nothing of the scene runs afterwards.
    /// </summary>
    public void TearDown()
    {
        if (IsTornDown)
            return;
        var items = all.ToArray();
        // A full pass of its own, so no component is destroyed before the others have had their
        // disabled call.
        foreach (var component in items)
        {
            if (component.IsRunning)
            {
                component.IsRunning = false;
                Guard(component, static c => c.InvokeDisabled());
            }
        }
        foreach (var component in items)
        {
            SequenceRunner.StopAllOf(component);
            if (!component.IsDestroyed)
            {
                component.IsDestroyed = true;
                // A component whose object was never active was not created, so it is marked
                // destroyed without a callback.
                if (component.IsCreated)
                    Guard(component, static c => c.InvokeDestroyed());
            }
        }
        IsLive = false;
        IsTornDown = true;
        foreach (var root in scene.RootObjects.ToArray())
            DetachTree(root);
        all.Clear();
        updatables.Clear();
        lateUpdatables.Clear();
        pendingStarts.Clear();
        // Makes any later pass copy the emptied lists, which also drops the old components from
        // the arrays.
        updatesDirty = latesDirty = true;
    }

    private bool CanRun => IsLive && !IsTornDown && suspendDepth == 0;

    private void DestroyTree(SceneObject sceneObject)
    {
        sceneObject.IsDestroyed = true;
        // Copied because the callbacks may change the object's component list during the walk.
        foreach (var component in sceneObject.Components.ToArray())
            DestroyComponentNow(component);
        foreach (var child in sceneObject.Transform.Children.ToArray())
            DestroyTree(child.SceneObject);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsRunning)
        {
            component.IsRunning = false;
            RemoveFromFrameLists(component);
            Guard(component, static c => c.InvokeDisabled());
        }
        SequenceRunner.StopAllOf(component);
        // Set before the callback, so a Refresh made from within it returns at once.
        component.IsDestroyed = true;
        if (component.IsCreated)
            Guard(component, static c => c.InvokeDestroyed());
        all.Remove(component);
    }

    private static void DetachTree(SceneObject sceneObject)
    {
        sceneObject.Scene = null;
        sceneObject.IsDestroyed = true;
        foreach (var child in sceneObject.Transform.Children)
            DetachTree(child.SceneObject);
    }

    private void AddToFrameLists(Component component)
    {
        if (component is IUpdatable)
        {
            InsertSorted(updatables, component);
            updatesDirty = true;
        }
        if (component is ILateUpdatable)
        {
            InsertSorted(lateUpdatables, component);
            latesDirty = true;
        }
    }

    private void RemoveFromFrameLists(Component component)
    {
        if (component is IUpdatable && updatables.Remove(component))
            updatesDirty = true;
        if (component is ILateUpdatable && lateUpdatables.Remove(component))
            latesDirty = true;
    }

    /// <summary>
    /// With catching off, the filter does not match and the exception leaves through the caller,
    /// ending the pass it was in.
    /// </summary>
    private void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e) when (Host.CatchComponentExceptions)
        {
            Host.ReportComponentException(component, e);
        }
    }

    private static int Snapshot(List<Component> source, ref Component[] buffer)
    {
        // At least doubles when too small, so growth is rare: length 4 with 5 components becomes
        // 8, with 20 it becomes 20. It never shrinks.
        if (buffer.Length < source.Count)
            buffer = new Component[Math.Max(source.Count, buffer.Length * 2)];
        source.CopyTo(buffer);
        // Empties the unused tail, so components that stopped running are not kept in memory by
        // it.
        if (buffer.Length > source.Count)
            Array.Clear(buffer, source.Count, buffer.Length - source.Count);
        return source.Count;
    }

    /// <summary>
    /// Binary search for the place after all entries that compare equal or lower. With orders -5,
    /// 0, 0, 10 and a later-built 0, the middle is index 2, then 3, and the insert lands at 3,
    /// before the 10. It relies on the order and build index of listed components staying
    /// unchanged.
    /// </summary>
    private static void InsertSorted(List<Component> list, Component component)
    {
        var low = 0;
        var high = list.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Compare(list[mid], component) <= 0)
                low = mid + 1;
            else
                high = mid;
        }
        list.Insert(low, component);
    }

    private static int Compare(Component a, Component b)
    {
        var byOrder = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
        return byOrder != 0 ? byOrder : a.BuildIndex.CompareTo(b.BuildIndex);
    }
}
