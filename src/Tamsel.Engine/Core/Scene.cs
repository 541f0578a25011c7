namespace Tamsel.Engine;

/// <summary>
/// A loaded scene: its identity, its root objects and the lifecycle bookkeeping of their components.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(GameHost host, SceneDefinition definition)
    {
        Host = host;
        Definition = definition;
        Lifecycle = new SceneLifecycle(this);
    }

    public GameHost Host { get; }

    public SceneDefinition Definition { get; }

    public Guid Guid => Definition.Guid;

    public string Path => Definition.Path;

    public string Name => Definition.Name;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>True once built and started; false again after it was replaced.</summary>
    public bool IsLoaded => Lifecycle.IsLive;

    internal SceneLifecycle Lifecycle { get; }

    /// <summary>Creates an empty object at the root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name);
        Add(sceneObject, parent);
        return sceneObject;
    }

    /// <summary>
    /// Makes a copy of a template, named after it with <see cref="Prefab.CopySuffix"/>. Its lifecycle
    /// begins after the template code has built and wired the whole copy.
    /// </summary>
    public SceneObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        Lifecycle.Suspend();
        SceneObject copy;
        try
        {
            copy = CreateObject(prefab.Name + Prefab.CopySuffix, parent);
            prefab.Build(copy);
        }
        finally
        {
            Lifecycle.Resume();
        }
        Lifecycle.RefreshHierarchy(copy);
        return copy;
    }

    /// <summary>First active object with the tag, searching the roots and their children in order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindInTree(root, o => o.Tag == tag && o.ActiveInHierarchy);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>First object with the name (active or not), depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindInTree(root, o => o.Name == name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first object named <paramref name="name"/> that is active in its hierarchy (pooled copies share names).</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var root in roots)
        {
            var found = FindInTree(root, o => o.Name == name && o.ActiveInHierarchy);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>First component of type <typeparamref name="T"/> on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in roots)
            root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    internal void Add(SceneObject sceneObject, Transform? parent)
    {
        if (sceneObject.Scene != null)
            throw new InvalidOperationException($"[Scene] '{sceneObject.Name}' is already in a scene.");
        if (parent != null && parent.SceneObject.Scene != this)
            throw new InvalidOperationException($"[Scene] The parent of '{sceneObject.Name}' is not in scene {Name}.");
        AttachTree(sceneObject);
        if (parent != null)
            sceneObject.Transform.SetParent(parent, keepWorldPosition: false);
        else
            roots.Add(sceneObject);
    }

    internal void OnRootChanged(SceneObject sceneObject)
    {
        var isRoot = sceneObject.Transform.Parent == null;
        var listed = roots.Contains(sceneObject);
        if (isRoot && !listed)
            roots.Add(sceneObject);
        else if (!isRoot && listed)
            roots.Remove(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);

    /// <summary>Moves a root object and its children, with their running components, into <paramref name="target"/>.</summary>
    internal void MoveTree(SceneObject root, Scene target)
    {
        roots.Remove(root);
        Move(root, target);
        target.roots.Add(root);
    }

    private void Move(SceneObject sceneObject, Scene target)
    {
        foreach (var component in sceneObject.Components)
            Lifecycle.Release(component);
        sceneObject.Scene = target;
        foreach (var component in sceneObject.Components)
            target.Lifecycle.Adopt(component);
        foreach (var child in sceneObject.Transform.Children)
            Move(child.SceneObject, target);
    }

    internal int RootIndexOf(SceneObject sceneObject) => roots.IndexOf(sceneObject);

    private void AttachTree(SceneObject sceneObject)
    {
        sceneObject.Scene = this;
        foreach (var component in sceneObject.Components)
            Lifecycle.Register(component);
        foreach (var child in sceneObject.Transform.Children)
            AttachTree(child.SceneObject);
    }

    private static SceneObject? FindInTree(SceneObject node, Func<SceneObject, bool> match)
    {
        if (match(node))
            return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindInTree(child.SceneObject, match);
            if (found != null)
                return found;
        }
        return null;
    }

    public override string ToString() => Path;
}
