namespace Tamsel.Engine.UI;

/// <summary>Placement of children along the cross axis (align-items, align-self, align-content).</summary>
public enum Align : byte
{
    /// <summary>For align-self: follow the parent's align-items.</summary>
    Auto,
    FlexStart,
    Center,
    FlexEnd,
    Stretch,
    /// <summary>align-content only.</summary>
    SpaceBetween,
    /// <summary>align-content only.</summary>
    SpaceAround,
}
