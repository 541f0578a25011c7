using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// The keyboard and game-pad focus of one panel: which element has it, the order Tab walks (see
/// <see cref="CollectOrder"/>), the arrow keys' step to the nearest element that way, and pressing the
/// focused element as a finger would. The ring shows once the keyboard or the pad moved the focus and
/// hides when a pointer presses, so the mouse and touch look as they always did.
/// </summary>
/// <remarks>
/// The scope is the front screen: <see cref="Scope"/> when the game names one, else the top-most shown
/// document that holds something focusable. Main thread only; a steady frame allocates nothing.
/// </remarks>
public sealed class FocusNavigator
{
    private readonly UIPanel panel;
    private readonly List<VisualElement> order = new();
    private readonly List<VisualElement> ranked = new();
    private VisualElement? pressed;
    private bool focusFirstPending;

    internal FocusNavigator(UIPanel panel) => this.panel = panel;

    /// <summary>The element with the focus, or null.</summary>
    public VisualElement? Focused { get; private set; }

    /// <summary>Whether the focus ring is drawn around <see cref="Focused"/>.</summary>
    public bool IsRingVisible { get; private set; }

    /// <summary>The part of the tree the focus stays in; null lets the front document decide.</summary>
    public VisualElement? Scope { get; set; }

    /// <summary>Raised after the focus moved to another element (or to none).</summary>
    public event Action<VisualElement?>? FocusChanged;

    /// <summary>
    /// Elements with this style class are pop-ups over the rest of their screen: while one is shown (and
    /// holds something focusable) the focus stays inside the last such one. Null: none are.
    /// </summary>
    public string? ModalClassName { get; set; }

    /// <summary>
    /// The scope in use now: <see cref="Scope"/> while it is shown, else the front document with
    /// focusable elements; inside it, the last shown pop-up (<see cref="ModalClassName"/>) with any.
    /// </summary>
    public VisualElement? CurrentScope()
    {
        var scope = OuterScope();
        if (scope == null || ModalClassName == null)
            return scope;
        return LastModal(scope, scope) ?? scope;
    }

    /// <summary>Focus the first element of the scope at the next frame, once the new screen is laid out.</summary>
    public void FocusFirstSoon() => focusFirstPending = true;

    private VisualElement? OuterScope()
    {
        if (Scope != null && Scope.Panel == panel && IsShown(Scope))
            return Scope;
        var root = panel.Root;
        for (var i = root.HierarchyChildCount - 1; i >= 0; i--)
        {
            var document = root.HierarchyChild(i);
            if (IsShown(document) && FirstFocusable(document) != null)
                return document;
        }
        return null;
    }

    private VisualElement? LastModal(VisualElement e, VisualElement scope)
    {
        if (e.Computed.Display == DisplayStyle.None)
            return null;
        VisualElement? found = null;
        for (var i = 0; i < e.HierarchyChildCount; i++)
        {
            if (LastModal(e.HierarchyChild(i), scope) is { } inner)
                found = inner;
        }
        if (found != null)
            return found;
        return e != scope && e.ClassListContains(ModalClassName!) && FirstFocusable(e) != null ? e : null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the scope's focusable elements in Tab order: those with a
    /// positive <see cref="VisualElement.TabIndex"/> first (lowest first), then the rest in document order.
    /// Hidden, disabled and empty elements are left out, and so is what lies inside a focusable element.
    /// </summary>
    public void CollectOrder(List<VisualElement> into)
    {
        into.Clear();
        var scope = CurrentScope();
        if (scope == null)
            return;
        ranked.Clear();
        Collect(scope, into);
        if (ranked.Count == 0)
            return;
        // A stable insertion sort: few elements carry an index, and their document order breaks ties.
        for (var i = 1; i < ranked.Count; i++)
        {
            var item = ranked[i];
            var j = i - 1;
            while (j >= 0 && ranked[j].TabIndex > item.TabIndex)
            {
                ranked[j + 1] = ranked[j];
                j--;
            }
            ranked[j + 1] = item;
        }
        into.InsertRange(0, ranked);
    }

    /// <summary>Puts the focus on <paramref name="element"/> (null clears it), shows the ring and scrolls the element into view.</summary>
    public void Focus(VisualElement? element)
    {
        IsRingVisible = element != null;
        if (element == Focused)
            return;
        Focused = element;
        if (element != null)
            ScrollIntoView(element);
        FocusChanged?.Invoke(element);
    }

    /// <summary>Tab (forwards) or Shift+Tab: the next element in the order, round at the ends.</summary>
    public void MoveNext(bool backwards = false)
    {
        CollectOrder(order);
        if (order.Count == 0)
        {
            Focus(null);
            return;
        }
        var index = Focused == null ? -1 : order.IndexOf(Focused);
        if (index < 0)
            index = backwards ? order.Count - 1 : 0;
        else
            index = (index + (backwards ? order.Count - 1 : 1)) % order.Count;
        Focus(order[index]);
    }

    /// <summary>
    /// Whether Tab (Shift+Tab) would leave the order now: nothing is focused, or the focus is on the last
    /// (first) element, or the order is empty.
    /// </summary>
    public bool IsAtEndOfOrder(bool backwards)
    {
        if (Focused == null)
            return true;
        CollectOrder(order);
        var index = order.IndexOf(Focused);
        return index < 0 || index == (backwards ? 0 : order.Count - 1);
    }

    /// <summary>
    /// An arrow key: the focused element may use it first (<see cref="NavigationMoveEvent"/>); otherwise
    /// the focus goes to the nearest element that way. Without a focus the first element takes it.
    /// </summary>
    public void Move(NavigationDirection direction, bool repeat = false)
    {
        if (Focused == null || !IsUsable(Focused))
        {
            MoveNext(direction is NavigationDirection.Up or NavigationDirection.Left);
            return;
        }
        var evt = panel.Dispatcher.Rent<NavigationMoveEvent>();
        evt.Direction = direction;
        evt.IsRepeat = repeat;
        var used = false;
        try
        {
            panel.Dispatcher.Send(evt, Focused);
            used = evt.IsDefaultPrevented;
        }
        finally
        {
            panel.Dispatcher.Release(evt);
        }
        IsRingVisible = true;
        if (used)
            return;
        var next = Nearest(direction);
        if (next != null)
            Focus(next);
    }

    /// <summary>Enter, Space or A went down: the focused element is pressed (and held until <see cref="Release"/>).</summary>
    /// <remarks>
    /// Without a focus the first control takes it; a screen with nothing to focus (a character talking)
    /// is pressed itself, as a tap on it would be.
    /// </remarks>
    public void Press()
    {
        if (pressed != null)
            return;
        if (Focused == null || !IsUsable(Focused))
        {
            MoveNext();
            if (Focused == null && CurrentScope() is { } scope && scope != panel.Root && panel.PressElement(UIPanel.KeyboardPointerId, scope))
                pressed = scope;
            return;
        }
        IsRingVisible = true;
        if (panel.PressElement(UIPanel.KeyboardPointerId, Focused))
            pressed = Focused;
    }

    /// <summary>The key went up: the press ends, and it clicks the element unless the press was taken away.</summary>
    public void Release()
    {
        if (pressed == null)
            return;
        pressed = null;
        panel.ReleaseElement(UIPanel.KeyboardPointerId);
    }

    /// <summary>Whether a key holds an element pressed now.</summary>
    public bool IsPressing => pressed != null;

    /// <summary>Drops a focus that went out of sight or out of the scope (its screen closed). Called once per frame.</summary>
    public void Refresh()
    {
        if (focusFirstPending)
        {
            focusFirstPending = false;
            Focused = null;
            MoveNext();
            return;
        }
        if (Focused != null && !IsUsable(Focused))
        {
            Focused = null;
            IsRingVisible = false;
            FocusChanged?.Invoke(null);
        }
    }

    /// <summary>A pointer pressed: the ring hides (the focus stays for the next key).</summary>
    internal void OnPointerPressed() => IsRingVisible = false;

    private bool IsUsable(VisualElement e)
    {
        if (e.Panel != panel || !e.CanTakeFocus || !e.EnabledInHierarchy || e.layoutWidth <= 0f || e.layoutHeight <= 0f)
            return false;
        var scope = CurrentScope();
        return scope != null && scope.Contains(e) && IsShown(e);
    }

    private void Collect(VisualElement e, List<VisualElement> into)
    {
        var style = e.Computed;
        if (style.Display == DisplayStyle.None || !e.EnabledInHierarchy)
            return;
        if (e.CanTakeFocus && style.Visibility == Visibility.Visible && e.layoutWidth > 0f && e.layoutHeight > 0f && e.Resolved.Opacity > 0.01f)
        {
            if (e.TabIndex > 0)
                ranked.Add(e);
            else
                into.Add(e);
            return;
        }
        for (var i = 0; i < e.HierarchyChildCount; i++)
            Collect(e.HierarchyChild(i), into);
    }

    private VisualElement? FirstFocusable(VisualElement e)
    {
        var style = e.Computed;
        if (style.Display == DisplayStyle.None || !e.EnabledInHierarchy)
            return null;
        if (e.CanTakeFocus && style.Visibility == Visibility.Visible && e.layoutWidth > 0f && e.layoutHeight > 0f)
            return e;
        for (var i = 0; i < e.HierarchyChildCount; i++)
        {
            if (FirstFocusable(e.HierarchyChild(i)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The nearest element that way (<see cref="NavigationScore"/>): first among those level with the
    /// focus (their boxes overlap across the way), else — up and down only — among all that lie that way.
    /// Left and right stop at a row's end.
    /// </summary>
    private VisualElement? Nearest(NavigationDirection direction)
    {
        CollectOrder(order);
        var vertical = direction is NavigationDirection.Up or NavigationDirection.Down;
        return Nearest(direction, levelOnly: true) ?? (vertical ? Nearest(direction, levelOnly: false) : null);
    }

    private VisualElement? Nearest(NavigationDirection direction, bool levelOnly)
    {
        var from = Focused!.WorldBound;
        var origin = from.Center;
        var vertical = direction is NavigationDirection.Up or NavigationDirection.Down;
        VisualElement? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in order)
        {
            if (candidate == Focused)
                continue;
            var box = candidate.WorldBound;
            if (!NavigationScore.TryScore(box.Center - origin, direction, yUp: false, minimumAlong: 1f, out var score))
                continue;
            if (levelOnly && (vertical ? box.XMax <= from.X || box.X >= from.XMax : box.YMax <= from.Y || box.Y >= from.YMax))
                continue;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private static void ScrollIntoView(VisualElement element)
    {
        for (var e = element.Parent; e != null; e = e.Parent)
        {
            if (e is ScrollView scroll)
                scroll.ScrollTo(ChildOfContent(scroll, element));
        }
    }

    private static VisualElement ChildOfContent(ScrollView scroll, VisualElement element)
    {
        var e = element;
        while (e.Parent != null && e.Parent != scroll.ContentContainer)
            e = e.Parent;
        return e;
    }

    private static bool IsShown(VisualElement e) => e.IsShownInHierarchy;
}
