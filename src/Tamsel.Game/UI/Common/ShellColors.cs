using Microsoft.Xna.Framework;

namespace Tamsel.UI.Common;

/// <summary>The colours screens share for prices and states: affordable, done, and unavailable.</summary>
public static class ShellColors
{
    /// <summary>Sea blue: a price the player can pay, a value in progress.</summary>
    public static readonly Color Blue = new(0x2b, 0x7b, 0xc4);

    /// <summary>Leaf green: done, claimed, enough.</summary>
    public static readonly Color Green = new(0x4e, 0x9a, 0x3a);

    /// <summary>Driftwood grey: not affordable or not available.</summary>
    public static readonly Color Grey = new(0x8c, 0x86, 0x80);
}
