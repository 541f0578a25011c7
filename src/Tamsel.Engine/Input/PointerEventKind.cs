namespace Tamsel.Engine.Input;

public enum PointerEventKind
{
    /// <summary>A mouse button went down or a finger touched.</summary>
    Down,

    /// <summary>The pointer moved (with or without a button held).</summary>
    Move,

    /// <summary>The button was released or the finger lifted (or the touch was cancelled).</summary>
    Up,

    /// <summary>The mouse wheel turned; see <see cref="PointerEvent.ScrollDelta"/>.</summary>
    Scroll,
}
