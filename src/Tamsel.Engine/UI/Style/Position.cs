namespace Tamsel.Engine.UI;

/// <summary>How an element is placed: in the flex flow of its parent, or by its offsets from the parent's padding box.</summary>
public enum Position : byte
{
    Relative,
    Absolute,
}
