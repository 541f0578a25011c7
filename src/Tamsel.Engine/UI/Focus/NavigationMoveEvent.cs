namespace Tamsel.Engine.UI;

/// <summary>
/// An arrow key (or the d-pad) was pressed, or repeats while held, with the focus on the target.
/// A handler that uses the step (a slider moving, a quantity picker counting) calls
/// <see cref="EventBase.PreventDefault"/> and the focus stays where it is.
/// </summary>
public sealed class NavigationMoveEvent : EventBase<NavigationMoveEvent>
{
    public NavigationDirection Direction { get; internal set; }

    /// <summary>False for the first press, true for the repeats of a held key.</summary>
    public bool IsRepeat { get; internal set; }

    internal override void Reset()
    {
        base.Reset();
        Direction = NavigationDirection.Up;
        IsRepeat = false;
    }
}
