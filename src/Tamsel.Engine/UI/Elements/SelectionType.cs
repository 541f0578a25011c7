namespace Tamsel.Engine.UI;

/// <summary>How many rows of a list can be selected at once.</summary>
public enum SelectionType : byte
{
    None,
    Single,
    Multiple,
}
