namespace Tamsel.Engine.UI;

/// <summary>When a scroll view shows its scroll bar.</summary>
public enum ScrollerVisibility : byte
{
    /// <summary>Only while the content is taller than the view.</summary>
    Auto,
    AlwaysVisible,
    Hidden,
}
