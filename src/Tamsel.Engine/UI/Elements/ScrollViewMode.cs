namespace Tamsel.Engine.UI;

/// <summary>Which way a scroll view's content moves.</summary>
public enum ScrollViewMode : byte
{
    Vertical,
    Horizontal,
}
