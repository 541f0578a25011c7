namespace Tamsel.Engine.UI;

/// <summary>
/// A node of the retained UI tree: a box laid out by flex rules, styled by sheets and inline values,
/// drawn in tree order and hit by the pointer in reverse order.
/// </summary>
/// <remarks>
/// <para>The tree is the <em>hierarchy</em> (<see cref="Parent"/>, <see cref="HierarchyChildCount"/>);
/// <see cref="Add"/> and the child accessors work on <see cref="ContentContainer"/>, which for most
/// elements is the element itself and for composite controls (scroll views, lists) is an inner part.
/// Queries walk the whole hierarchy, parts included.</para>
/// <para>All calls happen on the game's main thread. Changes (classes, styles, text, children) only mark
/// the element; the panel restyles and lays out once per frame, and only what was marked.</para>
/// </remarks>
public partial class VisualElement
{
    private static readonly Dictionary<Type, string> typeNames = new();

    private readonly List<VisualElement> hierarchy = new();
    private readonly List<string> classes = new();
    private string name = string.Empty;
    private bool enabledSelf = true;
    private PickingMode pickingMode = PickingMode.Position;

    public VisualElement()
    {
        TypeName = TypeNameOf(GetType());
    }

    /// <summary>The element's name, used by <c>#name</c> selectors and name queries.</summary>
    public string Name
    {
        get => name;
        set
        {
            value ??= string.Empty;
            if (name == value)
                return;
            name = value;
            MarkStyleDirty(subtree: true);
        }
    }

    /// <summary>The name type selectors match: the class name ("Label", "Button").</summary>
    public string TypeName { get; }

    /// <summary>Any object the game keeps with the element (a list row's controller, a slot's item).</summary>
    public object? UserData { get; set; }

    /// <summary>
    /// <see cref="UI.PickingMode.Ignore"/>: the pointer passes through this element (its children can
    /// still be hit), so a press on an empty area of it reaches what is behind it, up to the world.
    /// </summary>
    public PickingMode PickingMode
    {
        get => pickingMode;
        set => pickingMode = value;
    }

    /// <summary>The element this one is a child of in the hierarchy.</summary>
    public VisualElement? Parent { get; private set; }

    /// <summary>The panel the element is attached to, or null while it is not in a shown tree.</summary>
    public UIPanel? Panel { get; private set; }

    /// <summary>Where <see cref="Add"/> puts children. Itself unless a control says otherwise.</summary>
    public virtual VisualElement ContentContainer => this;

    /// <summary>Children of <see cref="ContentContainer"/>.</summary>
    public int ChildCount => ContentContainer == this ? hierarchy.Count : ContentContainer.ChildCount;

    /// <summary>Child <paramref name="index"/> of <see cref="ContentContainer"/>.</summary>
    public VisualElement this[int index] => ContentContainer == this ? hierarchy[index] : ContentContainer[index];

    public int HierarchyChildCount => hierarchy.Count;

    public VisualElement HierarchyChild(int index) => hierarchy[index];

    internal List<VisualElement> HierarchyList => hierarchy;

    /// <summary>The children of <see cref="ContentContainer"/>, in order.</summary>
    public IReadOnlyList<VisualElement> Children() => ContentContainer == this ? hierarchy : ContentContainer.Children();

    public void Add(VisualElement child) => Insert(ChildCount, child);

    /// <summary>Inserts into <see cref="ContentContainer"/>, moving the child from any parent it had.</summary>
    public void Insert(int index, VisualElement child)
    {
        if (ContentContainer != this)
        {
            ContentContainer.Insert(index, child);
            return;
        }
        HierarchyInsert(index, child);
    }

    /// <summary>Removes a child of <see cref="ContentContainer"/>; false when it is not one.</summary>
    public bool Remove(VisualElement child)
    {
        if (ContentContainer != this)
            return ContentContainer.Remove(child);
        if (child.Parent != this)
            return false;
        HierarchyRemoveAt(hierarchy.IndexOf(child));
        return true;
    }

    public void RemoveAt(int index)
    {
        if (ContentContainer != this)
            ContentContainer.RemoveAt(index);
        else
            HierarchyRemoveAt(index);
    }

    /// <summary>Removes every child of <see cref="ContentContainer"/>.</summary>
    public void Clear()
    {
        if (ContentContainer != this)
        {
            ContentContainer.Clear();
            return;
        }
        for (var i = hierarchy.Count - 1; i >= 0; i--)
            HierarchyRemoveAt(i);
    }

    /// <summary>Takes the element out of its parent.</summary>
    public void RemoveFromHierarchy()
    {
        if (Parent != null)
            Parent.HierarchyRemoveAt(Parent.hierarchy.IndexOf(this));
    }

    /// <summary>Position among the children of its parent's hierarchy, or -1 at the top.</summary>
    public int IndexInParent => Parent?.hierarchy.IndexOf(this) ?? -1;

    /// <summary>True when <paramref name="other"/> is this element or lies below it.</summary>
    public bool Contains(VisualElement? other)
    {
        for (var e = other; e != null; e = e.Parent)
        {
            if (e == this)
                return true;
        }
        return false;
    }

    // ---- classes ----

    public IReadOnlyList<string> GetClasses() => classes;

    public bool ClassListContains(string className)
    {
        for (var i = 0; i < classes.Count; i++)
        {
            if (string.Equals(classes[i], className, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public void AddToClassList(string className)
    {
        if (string.IsNullOrEmpty(className) || ClassListContains(className))
            return;
        classes.Add(className);
        MarkStyleDirty(subtree: true);
    }

    public void RemoveFromClassList(string className)
    {
        if (!classes.Remove(className))
            return;
        MarkStyleDirty(subtree: true);
    }

    /// <summary>Adds the class when it is missing, removes it when present.</summary>
    public void ToggleInClassList(string className)
    {
        if (ClassListContains(className))
            RemoveFromClassList(className);
        else
            AddToClassList(className);
    }

    /// <summary>Adds or removes the class as <paramref name="enable"/> says.</summary>
    public void EnableInClassList(string className, bool enable)
    {
        if (enable)
            AddToClassList(className);
        else
            RemoveFromClassList(className);
    }

    public void ClearClassList()
    {
        if (classes.Count == 0)
            return;
        classes.Clear();
        MarkStyleDirty(subtree: true);
    }

    // ---- enabled state ----

    /// <summary>The element's own enabled flag.</summary>
    public bool EnabledSelf => enabledSelf;

    /// <summary>Enabled itself and every parent is: only then does it hear pointer events.</summary>
    public bool EnabledInHierarchy
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
            {
                if (!e.enabledSelf)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Enables or disables the element and, through it, its children. Disabled elements match <c>:disabled</c>.</summary>
    public void SetEnabled(bool enabled)
    {
        if (enabledSelf == enabled)
            return;
        enabledSelf = enabled;
        if (!enabled)
            Panel?.OnElementDisabled(this);
        MarkStyleDirty(subtree: true);
    }

    // ---- hierarchy plumbing ----

    protected internal void HierarchyAdd(VisualElement child) => HierarchyInsert(hierarchy.Count, child);

    protected internal void HierarchyInsert(int index, VisualElement child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this || child.Contains(this))
            throw new InvalidOperationException($"[VisualElement] Cannot add '{child.Name}' under itself.");
        if (child.Parent == this)
        {
            var current = hierarchy.IndexOf(child);
            if (index > current)
                index--;
            if (current == index)
                return;
            hierarchy.RemoveAt(current);
            hierarchy.Insert(Math.Clamp(index, 0, hierarchy.Count), child);
            MarkLayoutDirty();
            MarkStyleDirty(subtree: true);
            return;
        }
        child.RemoveFromHierarchy();
        hierarchy.Insert(Math.Clamp(index, 0, hierarchy.Count), child);
        child.Parent = this;
        child.SetPanel(Panel);
        child.MarkStyleDirty(subtree: true);
        MarkLayoutDirty();
    }

    protected internal void HierarchyRemoveAt(int index)
    {
        var child = hierarchy[index];
        hierarchy.RemoveAt(index);
        child.Parent = null;
        child.SetPanel(null);
        MarkLayoutDirty();
    }

    internal void SetPanel(UIPanel? panel)
    {
        if (Panel == panel)
            return;
        var old = Panel;
        Panel = panel;
        if (old != null)
        {
            old.OnElementDetached(this);
            // Hover and press belong to the panel's pointers; an element shown again starts at rest.
            ClearPointerStates();
            OnDetachedFromPanel();
        }
        for (var i = 0; i < hierarchy.Count; i++)
            hierarchy[i].SetPanel(panel);
        if (panel != null)
        {
            styleDirty = true;
            layoutDirty = true;
            panel.OnElementAttached(this);
        }
    }

    /// <summary>Called when the element leaves its panel; controls drop a press or drag in progress here.</summary>
    protected virtual void OnDetachedFromPanel()
    {
    }

    private static string TypeNameOf(Type type)
    {
        lock (typeNames)
        {
            if (!typeNames.TryGetValue(type, out var typeName))
            {
                typeName = type.Name;
                var tick = typeName.IndexOf('`');
                if (tick >= 0)
                    typeName = typeName[..tick];
                typeNames[type] = typeName;
            }
            return typeName;
        }
    }

    public override string ToString() => string.IsNullOrEmpty(name) ? TypeName : $"{TypeName}#{name}";
}
