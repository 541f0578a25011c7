namespace Tamsel.UI.Common;

/// <summary>What one slot of an inventory grid shows.</summary>
public enum SlotLook
{
    /// <summary>An item; touching it opens its details.</summary>
    Item,

    /// <summary>A stored entry whose item the game no longer knows: a lock, no touches.</summary>
    Unknown,

    /// <summary>A free slot within the capacity: a dot.</summary>
    Free,

    /// <summary>A slot an upgrade may still open: a lock.</summary>
    Locked,

    /// <summary>Beyond anything the inventory can ever hold: nothing at all.</summary>
    Blank,
}
