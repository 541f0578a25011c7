namespace Tamsel.Engine.UI;

/// <summary>Whether text wraps at the element's width.</summary>
public enum WhiteSpace : byte
{
    Normal,
    NoWrap,
}
