namespace Tamsel.Engine.UI;

/// <summary>
/// A focus outside the UI panel that the keyboard and the pad share with it: things in the world a
/// finger could tap. <see cref="NavigationInput"/> asks it first about Tab, the arrows and Enter; what it
/// does not take goes to the panel's <see cref="FocusNavigator"/> as before.
/// </summary>
/// <remarks>
/// Main thread only. When the world takes the focus by Tab the panel's focus is cleared; the world
/// lets its own go when the panel's moves to an element (<see cref="FocusNavigator.FocusChanged"/>).
/// </remarks>
public interface IWorldNavigation
{
    /// <summary>Whether something in the world holds the focus now (Enter, Space and A tap it).</summary>
    bool HasFocus { get; }

    /// <summary>Whether the arrow keys, the d-pad and the left stick step through the world rather than the panel.</summary>
    bool TakesArrows { get; }

    /// <summary>
    /// Tab or Shift+Tab. With the focus: the next (previous) thing, or false when that ran past the last
    /// (first) one and the focus was let go. Without it: true if the world takes the focus now.
    /// </summary>
    bool TryMoveNext(bool backwards);

    /// <summary>An arrow step; asked only while <see cref="TakesArrows"/> holds.</summary>
    void Move(NavigationDirection direction);

    /// <summary>Taps the focused thing as a finger would.</summary>
    void Press();
}
