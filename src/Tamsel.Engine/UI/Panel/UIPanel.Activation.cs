namespace Tamsel.Engine.UI;

public sealed partial class UIPanel
{
    /// <summary>
    /// Presses <paramref name="element"/> itself with <paramref name="pointerId"/>, wherever it lies, the
    /// way a finger would at its centre: held buttons start repeating, a row shows its press.
    /// </summary>
    public bool PressElement(int pointerId, VisualElement element)
    {
        if (!ValidPointer(pointerId) || element.Panel != this || !element.EnabledInHierarchy)
            return false;
        var point = element.WorldBound.Center;
        lastPositions[pointerId] = point;
        pressTargets[pointerId] = element;
        pressCancelled[pointerId] = false;
        var evt = Dispatcher.Rent<PointerDownEvent>();
        Fill(evt, pointerId, point, 0, default);
        Dispatcher.SendAndRelease(evt, element);
        ClickScope(element).SetPseudoState(PseudoStates.Active, true);
        return true;
    }

    /// <summary>Lets go of the element pressed by <see cref="PressElement"/>; it is clicked unless the press was taken away meanwhile.</summary>
    public bool ReleaseElement(int pointerId)
    {
        if (!ValidPointer(pointerId) || pressTargets[pointerId] is not { } pressed)
            return false;
        pressTargets[pointerId] = null;
        var point = lastPositions[pointerId];
        var target = captors[pointerId] ?? pressed;
        if (target.Panel == this)
        {
            var evt = Dispatcher.Rent<PointerUpEvent>();
            Fill(evt, pointerId, point, 0, default);
            Dispatcher.SendAndRelease(evt, target);
        }
        if (captors[pointerId] is { } stillHolding)
            ReleasePointer(pointerId, stillHolding);
        ClickScope(pressed).SetPseudoState(PseudoStates.Active, false);
        if (pressCancelled[pointerId] || pressed.Panel != this || !pressed.EnabledInHierarchy)
            return true;
        var click = Dispatcher.Rent<ClickEvent>();
        Fill(click, pointerId, point, 0, default);
        Dispatcher.SendAndRelease(click, pressed);
        return true;
    }
}
