namespace Tamsel.Engine.UI;

/// <summary>Whether the element takes part in layout and drawing.</summary>
public enum DisplayStyle : byte
{
    Flex,
    None,
}
