namespace Tamsel.Engine.UI;

/// <summary>Whether the element is drawn (it keeps its place in the layout either way).</summary>
public enum Visibility : byte
{
    Visible,
    Hidden,
}
