namespace Tamsel.Engine.UI;

/// <summary>The interaction states a selector can ask for (<c>:hover</c>, <c>:active</c>, <c>:disabled</c>, <c>:checked</c>).</summary>
[Flags]
public enum PseudoStates : byte
{
    None = 0,
    /// <summary>The mouse pointer is over the element or one of its children.</summary>
    Hover = 1,
    /// <summary>A pointer pressed the element and has not been released.</summary>
    Active = 2,
    /// <summary>The element or one of its parents is disabled.</summary>
    Disabled = 4,
    /// <summary>Set by elements with an on state (a selected list row).</summary>
    Checked = 8,
    /// <summary>Never set: selectors with a pseudo-class the toolkit does not know never match.</summary>
    Unknown = 128,
}
