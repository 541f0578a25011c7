using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

public sealed partial class UIPanel
{
    /// <summary>Pointers tracked at once: the mouse (0), ten fingers and the keyboard's press (<see cref="KeyboardPointerId"/>).</summary>
    public const int MaxPointers = 12;

    /// <summary>The pointer a focused element is pressed with by Enter, Space or the game pad's A.</summary>
    public const int KeyboardPointerId = MaxPointers - 1;

    private readonly VisualElement?[] captors = new VisualElement?[MaxPointers];
    private readonly VisualElement?[] pressTargets = new VisualElement?[MaxPointers];
    private readonly bool[] pressCancelled = new bool[MaxPointers];
    private readonly Vector2[] lastPositions = new Vector2[MaxPointers];
    private VisualElement? hovered;

    /// <summary>The element under the mouse (deepest pickable), or null.</summary>
    public VisualElement? HoveredElement => hovered;

    /// <summary>
    /// A pointer was pressed at a panel point. Returns true when the UI takes the press (a pickable
    /// element is under it, or an element holds the pointer): the world must then not react to it.
    /// </summary>
    public bool PointerDown(int pointerId, Vector2 panelPoint, int button = 0)
    {
        if (!ValidPointer(pointerId))
            return false;
        var target = captors[pointerId] ?? Pick(panelPoint);
        lastPositions[pointerId] = panelPoint;
        if (pointerId == 0)
            UpdateHover(panelPoint);
        Focus.OnPointerPressed();
        if (target == null)
        {
            pressTargets[pointerId] = null;
            return false;
        }
        pressTargets[pointerId] = target;
        pressCancelled[pointerId] = false;
        var evt = Dispatcher.Rent<PointerDownEvent>();
        Fill(evt, pointerId, panelPoint, button, Vector2.Zero);
        Dispatcher.SendAndRelease(evt, target);
        ClickScope(target).SetPseudoState(PseudoStates.Active, true);
        return true;
    }

    /// <summary>A pointer moved to a panel point. True when an element under it or holding it heard the move.</summary>
    public bool PointerMove(int pointerId, Vector2 panelPoint)
    {
        if (!ValidPointer(pointerId))
            return false;
        var delta = panelPoint - lastPositions[pointerId];
        lastPositions[pointerId] = panelPoint;
        if (pointerId == 0)
            UpdateHover(panelPoint);
        var target = captors[pointerId] ?? Pick(panelPoint);
        if (target == null)
            return false;
        var evt = Dispatcher.Rent<PointerMoveEvent>();
        Fill(evt, pointerId, panelPoint, -1, delta);
        Dispatcher.SendAndRelease(evt, target);
        return true;
    }

    /// <summary>
    /// A pointer was released at a panel point. The release reaches the element holding the pointer
    /// even outside it. A click follows when the press started on an element and ends over it. True when
    /// the UI had taken the press or an element is under the release.
    /// </summary>
    public bool PointerUp(int pointerId, Vector2 panelPoint, int button = 0)
    {
        if (!ValidPointer(pointerId))
            return false;
        var delta = panelPoint - lastPositions[pointerId];
        lastPositions[pointerId] = panelPoint;
        var pressed = pressTargets[pointerId];
        pressTargets[pointerId] = null;
        var picked = Pick(panelPoint);
        var target = captors[pointerId] ?? picked;
        if (target != null)
        {
            var evt = Dispatcher.Rent<PointerUpEvent>();
            Fill(evt, pointerId, panelPoint, button, delta);
            Dispatcher.SendAndRelease(evt, target);
        }
        // A capture nobody released ends with the pointer.
        if (captors[pointerId] is { } stillHolding)
            ReleasePointer(pointerId, stillHolding);
        if (pressed != null)
            ClickScope(pressed).SetPseudoState(PseudoStates.Active, false);

        if (pressed != null && !pressCancelled[pointerId] && pressed.Panel == this && pressed.EnabledInHierarchy)
        {
            var scope = ClickScope(pressed);
            if (picked != null && scope.Contains(picked))
            {
                var click = Dispatcher.Rent<ClickEvent>();
                Fill(click, pointerId, panelPoint, button, delta);
                Dispatcher.SendAndRelease(click, pressed);
            }
        }
        return pressed != null || target != null;
    }

    /// <summary>The mouse wheel turned at a panel point; positive y scrolls down. True when an element heard it.</summary>
    public bool Wheel(Vector2 panelPoint, Vector2 delta)
    {
        var target = Pick(panelPoint);
        if (target == null)
            return false;
        var evt = Dispatcher.Rent<WheelEvent>();
        evt.Delta = delta;
        evt.Position = panelPoint;
        Dispatcher.SendAndRelease(evt, target);
        return true;
    }

    /// <summary>True while the pointer's press went to the UI (until its release).</summary>
    public bool IsPointerPressOnUI(int pointerId) => ValidPointer(pointerId) && pressTargets[pointerId] != null;

    public VisualElement? GetCapturingElement(int pointerId) => ValidPointer(pointerId) ? captors[pointerId] : null;

    internal void CapturePointer(int pointerId, VisualElement element)
    {
        if (!ValidPointer(pointerId) || captors[pointerId] == element || element.Panel != this)
            return;
        var previous = captors[pointerId];
        captors[pointerId] = element;
        // Another element taking the pointer (a list starting to scroll) cancels the click.
        if (pressTargets[pointerId] is { } pressed && !ClickScope(pressed).Contains(element))
            pressCancelled[pointerId] = true;
        if (previous != null)
            SendCaptureOut(previous, pointerId);
    }

    internal void ReleasePointer(int pointerId, VisualElement element)
    {
        if (!ValidPointer(pointerId) || captors[pointerId] != element)
            return;
        captors[pointerId] = null;
        SendCaptureOut(element, pointerId);
    }

    private void SendCaptureOut(VisualElement element, int pointerId)
    {
        var evt = Dispatcher.Rent<PointerCaptureOutEvent>();
        evt.PointerId = pointerId;
        Dispatcher.SendAndRelease(evt, element);
    }

    /// <summary>Presses on a button's children count for the button: the click is judged over the whole button.</summary>
    private static VisualElement ClickScope(VisualElement pressed)
    {
        for (var e = pressed; e != null; e = e.Parent)
        {
            if (e is Button)
                return e;
        }
        return pressed;
    }

    private void ForgetPointersOf(VisualElement e)
    {
        for (var i = 0; i < MaxPointers; i++)
        {
            if (captors[i] == e)
                captors[i] = null;
            if (pressTargets[i] == e)
                pressTargets[i] = null;
        }
        if (hovered == e)
            hovered = null;
    }

    private void ReleaseCapturesUnder(VisualElement e)
    {
        for (var i = 0; i < MaxPointers; i++)
        {
            if (captors[i] is { } captor && e.Contains(captor))
                ReleasePointer(i, captor);
        }
    }

    private void UpdateHover(Vector2 panelPoint)
    {
        var next = Pick(panelPoint);
        if (next == hovered)
            return;
        for (var e = hovered; e != null; e = e.Parent)
        {
            if (!e.Contains(next))
                e.SetPseudoState(PseudoStates.Hover, false);
        }
        for (var e = next; e != null; e = e.Parent)
            e.SetPseudoState(PseudoStates.Hover, true);
        hovered = next;
    }

    private static void Fill<T>(T evt, int pointerId, Vector2 position, int button, Vector2 delta) where T : PointerEventBase<T>, new()
    {
        evt.PointerId = pointerId;
        evt.Position = position;
        evt.Button = button;
        evt.DeltaPosition = delta;
    }

    private static bool ValidPointer(int pointerId) => pointerId >= 0 && pointerId < MaxPointers;
}
