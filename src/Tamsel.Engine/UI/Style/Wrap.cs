namespace Tamsel.Engine.UI;

/// <summary>Whether a flex container breaks its children into several lines.</summary>
public enum Wrap : byte
{
    NoWrap,
    Wrap,
    WrapReverse,
}
