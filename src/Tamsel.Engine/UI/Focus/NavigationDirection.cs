namespace Tamsel.Engine.UI;

/// <summary>A step of the focus asked for by the arrow keys, the d-pad or the left stick.</summary>
public enum NavigationDirection
{
    Up,
    Down,
    Left,
    Right,
}
