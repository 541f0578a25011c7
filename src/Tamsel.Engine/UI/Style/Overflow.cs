namespace Tamsel.Engine.UI;

/// <summary>Whether children are drawn and picked outside the element's padding box.</summary>
public enum Overflow : byte
{
    Visible,
    Hidden,
}
